/*
 * Compares the game's component classes, found by reflection, with those the census saw attached
 * and those listed as dormant, in both directions. The first question about placement runs the
 * whole census, with its scenes and fights, and later ones reuse the stored result, so whichever
 * test asks first takes the time. Classes that appear only while content is being made are excused
 * in the first test and checked in the second only if they were still due.
 */
using Xunit.Abstractions;

namespace Ashblade.Game.Tests.Census;

/// <summary>
/// Every component class of the game is either placed by the game or listed in <see cref="DormantClasses"/>
/// with its reason, and nothing listed there is placed: the list says exactly what a player never meets.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class PlacementCensusTests
{
    private readonly ITestOutputHelper _output;

    public PlacementCensusTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Every_component_class_is_placed_or_listed_dormant_with_its_reason()
    {
        IReadOnlyList<Type> classes = PlacementCensus.ComponentClasses();
        // A class is accounted for in three ways: placed, dormant, or placed only while content is
        // made. A new component with none of these fails here by name.
        List<string> unplaced = [.. classes.Where(static t => !PlacementCensus.IsPlaced(t) && !DormantClasses.Reasons.ContainsKey(t) && !PlacementCensus.PlacedOnlyWhileContentIsMade.ContainsKey(t)).Select(static t => t.Name)];
        int placed = classes.Count(static t => PlacementCensus.IsPlaced(t) || PlacementCensus.PlacedOnlyWhileContentIsMade.ContainsKey(t));
        _output.WriteLine($"{classes.Count} component classes: {placed} placed, {DormantClasses.Reasons.Count} dormant, {unplaced.Count} unplaced without a reason");
        Assert.True(unplaced.Count == 0, "placed by no scene and not listed dormant: " + string.Join(", ", unplaced));
    }

    [Fact]
    public void A_class_placed_while_the_content_is_made_is_seen_whenever_the_census_runs_that_early()
    {
        foreach (Type type in PlacementCensus.PlacedOnlyWhileContentIsMade.Keys)
        {
            Assert.False(DormantClasses.Reasons.ContainsKey(type), type.Name);
            // WasDue runs the census before answering, because the set of due classes is filled
            // during that run.
            if (PlacementCensus.WasDue(type))
            {
                Assert.True(PlacementCensus.IsPlaced(type), type.Name + " was due and not placed");
            }
        }
    }

    [Fact]
    public void No_class_listed_dormant_is_placed()
    {
        // Catches an entry left in the list after a scene began to place its class.
        List<string> placed = [.. DormantClasses.Reasons.Keys.Where(PlacementCensus.IsPlaced).Select(static t => t.Name)];
        Assert.True(placed.Count == 0, "listed dormant but placed: " + string.Join(", ", placed));
    }

    [Fact]
    public void Every_dormant_class_is_a_component_of_the_game_with_a_one_line_reason()
    {
        IReadOnlyList<Type> classes = PlacementCensus.ComponentClasses();
        foreach ((Type type, string reason) in DormantClasses.Reasons)
        {
            // ComponentClasses leaves out abstract classes and other assemblies, so listing such a
            // type fails here.
            Assert.Contains(type, classes);
            Assert.False(string.IsNullOrWhiteSpace(reason), type.Name);
            Assert.DoesNotContain('\n', reason);
            // A reason talks about the game: whose kit, which build, which tool.
            Assert.DoesNotMatch(@"(?i)\bspec|\bpart \d|\bissue", reason);
        }
    }
}
