using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game.Tests.Content;

/// <summary>
/// Heroes of the heavy build stand differently from the rest while playing the very same clips: their feet are
/// planted wider and their heads ride lower, measured on the drawn parts in the fighting stance.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class BuildStanceTests
{
    private static (float Feet, float HeadTop) Measure(int id)
    {
        World world = GameFixture.NewWorld();
        CastActor actor = CastFactory.BuildCharacter(id, new GameObject($"Hero{id}"));
        GameFixture.Run(world, 3);
        Bounds front = actor.Puppet.Renderer(HumanoidParts.LegFrontLower)!.Bounds;
        Bounds back = actor.Puppet.Renderer(HumanoidParts.LegBackLower)!.Bounds;
        Bounds head = actor.Puppet.Renderer(HumanoidParts.Head)!.Bounds;
        return (front.Center.X - back.Center.X, head.Max.Y);
    }

    [Fact]
    public void Heavy_heroes_plant_their_feet_wider_and_carry_their_heads_lower()
    {
        var heavy = new List<(float Feet, float HeadTop)>();
        var normal = new List<(float Feet, float HeadTop)>();
        for (int id = 0; id < CharacterLooks.Count; id++)
        {
            (CharacterLooks.For(id).Build == BodyBuild.Heavy ? heavy : normal).Add(Measure(id));
        }
        Assert.Equal(4, heavy.Count);
        float widestNormal = normal.Max(static m => m.Feet);
        float narrowestHeavy = heavy.Min(static m => m.Feet);
        Assert.True(narrowestHeavy >= widestNormal + 0.05f, $"heavy feet {narrowestHeavy:0.000} apart, normal up to {widestNormal:0.000}");
        float lowestNormal = normal.Min(static m => m.HeadTop);
        float highestHeavy = heavy.Max(static m => m.HeadTop);
        Assert.True(highestHeavy < lowestNormal, $"heavy heads reach {highestHeavy:0.000}, normal from {lowestNormal:0.000}");
    }
}
