/*
 * Checks two kinds of preparation that can happen before play: component kinds computed from many
 * threads, and the calls and strings found in a method's body. The second test reads Fixture
 * through reflection, without running it, so the body of Fixture and the expected lists must
 * change together.
 */
using System.Reflection;

namespace Vantrel.Tests;

/// <summary>What is worked out on spare processors before play, so that play does not wait for it.</summary>
public class AheadOfPlayTests
{
    [Fact]
    public void Kinds_worked_out_on_many_threads_at_once_are_one_a_type_with_an_index_each()
    {
        var types = typeof(Component).Assembly.GetTypes().Concat(typeof(AheadOfPlayTests).Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters).ToArray();
        // Each thread fills only its own slot, so the array needs no lock; any disagreement
        // between slots comes from ComponentKind.Of itself.
        var found = new ComponentKind[8][];
        Parallel.For(0, found.Length, new ParallelOptions { MaxDegreeOfParallelism = found.Length },
            thread => found[thread] = [.. types.Select(ComponentKind.Of)]);

        Assert.All(found, kinds => Assert.Equal(found[0], kinds));
        // As many distinct indexes as types means that no two types share one, even when first
        // asked for at the same time.
        Assert.Equal(types.Length, found[0].Select(kind => kind.Index).Distinct().Count());
    }

    [Fact]
    public void Call_sites_name_the_generic_instances_and_the_strings_of_a_method()
    {
        var method = typeof(AheadOfPlayTests).GetMethod(nameof(Fixture), BindingFlags.NonPublic | BindingFlags.Static)!;
        var called = CallSites.Of(method).ToArray();

        Assert.Contains(typeof(List<Vector3>).GetMethod(nameof(List<Vector3>.Add)), called);
        Assert.Contains(typeof(ValueTuple<string, int>).GetConstructor([typeof(string), typeof(int)]), called);
        Assert.Contains(typeof(Enumerable).GetMethod(nameof(Enumerable.Max), [typeof(IEnumerable<int>)]), called);
        // The strings are sorted first, so the order in which they are found does not matter.
        Assert.Equal(["Fire", "FromWhom"], CallSites.StringsOf(method).Order());
    }

    /// <summary>
    /// Each statement supplies something to find: a method of a generic type, a constructor of a
    /// generic struct, a generic type's extension call over int, and two string literals. Taking
    /// the Length of a literal still loads the string, so it stays in the compiled body.
    /// </summary>
    private static int Fixture()
    {
        List<Vector3> points = [];
        points.Add(Vector3.One);
        var pair = ("Fire", points.Count);
        return pair.Item2 + new[] { 1, 2 }.Max() + "FromWhom".Length;
    }
}
