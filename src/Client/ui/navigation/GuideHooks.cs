namespace Client;

/// <summary>The guide hooks as the shared dialogs reach them (nothing happens when no feature provides them).</summary>
public static class GuideHooks
{
    public static IGuideHooks? Current => ClientContext.Current.Features.Service<IGuideHooks>();
}
