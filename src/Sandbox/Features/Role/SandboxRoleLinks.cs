/*
 * Wires the role module to other features through delegates, so that module needs no reference to
 * the bag, titles, pets and the rest. Attach looks the features up, packs their reads and payments
 * into one RoleInfoLinks and hands it to Link along with the GM feature. No role data is kept
 * here.
 */
namespace Sandbox;

/// <summary>Links the server's role module to the features its record reads and the bag that pays its rewards.</summary>
public sealed class SandboxRoleLinks(SandboxFeatures features) : ISandboxFeature
{
    public void Attach()
    {
        // Each feature is looked up once and captured by the delegates below, so they keep using
        // these same instances.
        var bag = features.Get<ISandboxBag>();
        var servants = features.Get<ISandboxServants>();
        var official = features.Get<ISandboxOfficial>();
        var skins = features.Get<ISandboxSkins>();
        var decorations = features.Get<ISandboxDecorations>();
        var titles = features.Get<SandboxTitles>();
        var privateChat = features.Get<ISandboxPrivateChat>();
        var companions = features.Get<ISandboxCompanions>();
        var flowers = features.Get<ISandboxFlowers>();
        var pets = features.Get<ISandboxPets>();
        var achievements = features.Get<ISandboxAchievements>();
        var faction = features.Get<ISandboxFaction>();
        // The delegates run when invoked, so they read the role's state at that moment, not as it
        // was at Attach.
        features.Get<SandboxRoleInfo>().Link(new RoleInfoLinks
        {
            GrantSilver = (roleId, silver) => bag.Grant(roleId, ISandboxBag.SilverItem, silver),
            RenameCards = roleId => bag.BagOf(roleId).Held(SandboxRoleInfo.RenameCard),
            PayRenameCard = session => bag.TryPay(session, [(SandboxRoleInfo.RenameCard, 1)], out _),
            RaiseLeadRole = servants.RaiseLead,
            PushLeadRole = session => servants.SendServant(session, SandboxRoleInfo.LeadRoleId),
            PushPalace = servants.SendPalace,
            ServantPower = servants.PowerOf,
            OfficialGrade = official.GradeOf,
            OfficialPost = r => official.Store.Get(r.Id).Post,
            WornDecorations = decorations.WornOf,
            Titles = r =>
            {
                // One state read serves both ids, which are chosen separately and may differ:
                // showing 7 with 3 activated gives (7, 3). Both are uint, so swapping them would
                // still compile.
                var state = titles.StateOf(r);
                return (state.ShowId, state.ActiveId);
            },
            Bubble = privateChat.BubbleOf,
            Intimacy = companions.IntimacyOf,
            Charm = r => flowers.CharmOf(r.Id),
            Holdings = r => (skins.SkinsOf(r).Owned.Count, pets.StateOf(r.Id).Pets.Count, achievements.StateOf(r).Points),
            Worn = r => (skins.WornIn(r, ISandboxSkins.ClothesSlot), skins.WornIn(r, ISandboxSkins.WeaponSlot)),
            Faction = faction.MembershipOf,
            IsScriptedPlayer = static id => ISandboxFriends.FindBot(id) != null,
        }, features.Get<ISandboxGm>());
    }
}
