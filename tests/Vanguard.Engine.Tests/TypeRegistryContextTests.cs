/*
 * Loads a second copy of the test assembly into its own AssemblyLoadContext, so that two types
 * share one name, and checks that TypeRegistry.Resolve still returns the type the tests themselves
 * use.
 */
using System.Runtime.Loader;
using Vanguard.Engine.Core;
using Vanguard.Engine.Templates;

namespace Vanguard.Engine.Tests;

public class RegistryProbeComponent : Behaviour;

public class TypeRegistryContextTests
{
    [Fact]
    public void ACopyInAPrivateLoadContextDoesNotShadowTheRealType()
    {
        var context = new AssemblyLoadContext("isolated-copy", isCollectible: true);
        try
        {
            var copy = context.LoadFromAssemblyPath(typeof(RegistryProbeComponent).Assembly.Location);
            Assert.NotSame(typeof(RegistryProbeComponent), copy.GetType(typeof(RegistryProbeComponent).FullName!));
            Assert.Same(typeof(RegistryProbeComponent), TypeRegistry.Resolve(nameof(RegistryProbeComponent)));
        }
        finally
        {
            // Also runs when an assertion fails, so the copy does not linger.
            context.Unload();
        }
    }
}
