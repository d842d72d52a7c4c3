namespace Game.Tests.Architecture;

/// <summary>
/// The game keeps no state outside its world: worlds run side by side (one per test class, a scratch world
/// for a scene being prepared), and a static would leak between them. Shared objects live in the world's
/// registry instead.
/// </summary>
public class StaticStateTests
{
    [Fact]
    public void The_game_holds_no_mutable_static_state()
    {
        var findings = StaticState.Of(GameSources.Compilation);
        Assert.True(findings.Count == 0, "Static state in src/Game:\n" + string.Join("\n", findings));
    }

    /// <summary>Each kind of static state the rule must catch, planted in a small source, and the kinds it must let pass.</summary>
    [Theory]
    [InlineData("public static int Count;", "Planted.Count (a static field that can be written)")]
    [InlineData("[ThreadStatic] public static object? Instance;", "Planted.Instance ([ThreadStatic])")]
    [InlineData("public static int Count { get; set; }", "Planted.Count (a static property with a setter)")]
    [InlineData("public static int Count { get; private set; }", "Planted.Count (a static property with a setter)")]
    [InlineData("public static event Action? Changed;", "Planted.Changed (a static event)")]
    [InlineData("private static readonly List<string> Names = new();", "Planted.Names (a static List can change)")]
    [InlineData("private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, object> ByWorld = new();", "Planted.ByWorld (a static ConditionalWeakTable can change)")]
    [InlineData("public static readonly string[] Names = [\"a\"];", "Planted.Names (an array under a static can be written; use IReadOnlyList)")]
    [InlineData("public static readonly Holder Shared = new();", "Planted.Shared (a static Holder holds writable state)")]
    [InlineData("public static IList<int> Numbers { get; } = new List<int>();", "Planted.Numbers (a static IList can change)")]
    [InlineData("public const int Limit = 3;", null)]
    [InlineData("public static readonly IReadOnlyList<string> Names = [\"a\"];", null)]
    [InlineData("public static readonly Point Origin = new(0, 0);", null)]
    [InlineData("public static readonly Func<int, int> Twice = x => 2 * x;", null)]
    [InlineData("public static int Twice(int x) => 2 * x;", null)]
    [InlineData("public static string Name => \"a\";", null)]
    public void Each_kind_of_static_state_is_found_and_constants_pass(string member, string? expected)
    {
        var source = $$"""
            public sealed class Holder { public int Value; }
            public sealed record Point(float X, float Y);
            public static class Planted { {{member}} }
            """;
        var findings = StaticState.Of(GameSources.Compile([("Planted.cs", source)]));
        Assert.Equal(expected is null ? [] : [$"Planted.cs: {expected}"], findings);
    }
}
