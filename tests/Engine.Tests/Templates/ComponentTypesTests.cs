using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;
using Engine;

namespace Engine.Tests.Templates;

/// <summary>A base class of this assembly for a generated type that is no component.</summary>
public class TplForeignBase { }

public sealed class ComponentTypesTests
{
    /// <summary>Records the assemblies the runtime asks for while it loads types of an assembly of this context.</summary>
    private sealed class RecordingContext() : AssemblyLoadContext("component types probe")
    {
        public readonly List<string> Asked = [];

        protected override Assembly? Load(AssemblyName name)
        {
            lock (Asked) Asked.Add(name.Name!);
            return null;
        }
    }

    /// <summary>
    /// A look-up loads only the types named like the name asked for: an assembly that holds a component
    /// and a class derived from a class of another assembly is read, and that other assembly is never
    /// asked for (it would be if every type of the assembly were loaded).
    /// </summary>
    [Fact]
    public void Finding_a_component_loads_no_type_of_another_name()
    {
        string name = "TplGenerated" + Guid.NewGuid().ToString("N");
        var builder = new PersistedAssemblyBuilder(new AssemblyName(name), typeof(object).Assembly);
        var module = builder.DefineDynamicModule(name);
        var component = module.DefineType(name + ".TplGeneratedProbe", TypeAttributes.Public | TypeAttributes.Sealed, typeof(Component));
        component.DefineDefaultConstructor(MethodAttributes.Public);
        component.CreateType();
        var other = module.DefineType(name + ".TplGeneratedOther", TypeAttributes.Public, typeof(TplForeignBase));
        other.DefineDefaultConstructor(MethodAttributes.Public);
        other.CreateType();
        string dir = Path.Combine(Path.GetTempPath(), name);
        Directory.CreateDirectory(dir);
        try
        {
            string path = Path.Combine(dir, name + ".dll");
            builder.Save(path);
            var context = new RecordingContext();
            var assembly = context.LoadFromAssemblyPath(path);

            var found = ComponentTypes.Find("TplGeneratedProbe", out string? problem);

            Assert.Null(problem);
            Assert.Same(assembly, found!.Assembly);
            lock (context.Asked)
            {
                // the component's own base was asked for, the other class's never
                Assert.Contains(typeof(Component).Assembly.GetName().Name, context.Asked);
                Assert.DoesNotContain(typeof(TplForeignBase).Assembly.GetName().Name, context.Asked);
            }
        }
        finally
        {
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
