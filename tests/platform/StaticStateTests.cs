using System.Reflection;
using System.Runtime.CompilerServices;
using Quellin.Editor;
using Quellin.Play;

namespace Quellin.Tests.Platform;

public sealed class StaticStateTests
{
    [Fact]
    public void NothingButTheWorldOfTheThreadIsStaticAndAssignable()
    {
        Assembly[] assemblies = [typeof(World).Assembly, typeof(Game).Assembly, typeof(NewMapTool).Assembly];
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        // Auto-properties and events keep their value in a field of their own, which is found here too. The caches of
        // lambdas live in classes that the compiler made, and hold the same delegate once filled.
        var assignable = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !IsMadeByTheCompiler(type))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !field.IsInitOnly)
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Equal(["Quellin.Platform.World._current"], assignable);
    }

    private static bool IsMadeByTheCompiler(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || (type.DeclaringType is { } outer && IsMadeByTheCompiler(outer));
}
