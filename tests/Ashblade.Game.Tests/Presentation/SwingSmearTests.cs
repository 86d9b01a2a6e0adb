using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Play;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Presentation;

/// <summary>A strike leaves a crescent behind its blade for a moment, on either side, and nothing else of the play moves.</summary>
[Collection(WorldCollection.Name)]
public sealed class SwingSmearTests
{
    private static GameSceneDriver Quiet()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        game.Run(60);
        return game;
    }

    /// <summary>The smear's span on each frame of the 30 after a tap on <paramref name="tapX"/>.</summary>
    private static List<float> SpansAfterTap(GameSceneDriver game, float tapX, SwingSmear smear, Action<int>? everyFrame = null)
    {
        PlayerRig.Tap(game.World, tapX, GameSceneDriver.TAP_Y);
        var spans = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            game.Run(1);
            spans.Add(smear.ShownSpan);
            everyFrame?.Invoke(frame);
        }
        return spans;
    }

    [Theory]
    [InlineData(GameSceneDriver.RIGHT_TAP_X, -1f)] // facing right the blade comes down clockwise
    [InlineData(GameSceneDriver.LEFT_TAP_X, 1f)] // facing left, the mirror of it
    public void A_strike_sweeps_a_crescent_of_most_of_a_turn_behind_the_blade_that_is_gone_soon_after(float tapX, float turn)
    {
        GameSceneDriver game = Quiet();
        SwingSmear smear = game.Player.GetComponent<SwingSmear>()!;
        SpriteRenderer picture = smear.picture!;
        Assert.False(picture.Enabled);

        var headAngles = new List<(float Shown, float Blade)>();
        List<float> spans = SpansAfterTap(game, tapX, smear, _ =>
        {
            if (picture.Enabled)
            {
                Vector3 tip = smear.blade!.TransformPoint(new Vector3(smear.tipReach, 0f, 0f)) - smear.shoulder!.Position;
                headAngles.Add((picture.Transform.EulerAngles.Z, MathF.Atan2(tip.Y, tip.X) * Angles.Rad2Deg));
            }
        });

        int shown = spans.Count(s => s != 0f);
        Assert.InRange(shown, 2, 9); // a blur of a few frames, never a lasting arc
        float widest = spans.MaxBy(MathF.Abs);
        Assert.True(MathF.Abs(widest) >= 150f, $"the widest crescent covers {widest:0} degrees");
        Assert.Equal(turn, MathF.Sign(widest));
        Assert.All(spans.Where(s => s != 0f), s => Assert.Equal(turn, MathF.Sign(s)));
        Assert.Equal(0f, spans[^1]);
        Assert.False(picture.Enabled);
        // The bright head sits on the blade on every frame it shows.
        Assert.NotEmpty(headAngles);
        Assert.All(headAngles, a => Assert.InRange(Angles.Normalize(a.Shown - a.Blade + 180f), 179f, 181f));
    }

    [Fact]
    public void The_crescent_is_one_picture_of_the_painted_set_mirrored_for_the_swings_turn_and_costs_no_allocation()
    {
        GameSceneDriver game = Quiet();
        SwingSmear smear = game.Player.GetComponent<SwingSmear>()!;
        var pictures = new HashSet<Sprite?>();
        bool flipped = false;
        SpansAfterTap(game, GameSceneDriver.RIGHT_TAP_X, smear, _ =>
        {
            if (smear.picture!.Enabled)
            {
                pictures.Add(smear.picture.Sprite);
                flipped |= smear.picture.FlipY;
            }
        });
        Assert.NotEmpty(pictures);
        Assert.All(pictures, p => Assert.Contains(p, smear.crescents));
        Assert.True(flipped, "a clockwise swing mirrors the picture");
        Assert.Equal(GameLayers.SORTING_EFFECT, smear.picture!.SortingLayerName);
        // It is an object of its own: the hero's flicker, flash and hold never reach it.
        Assert.False(smear.picture.Transform.IsChildOf(game.Player.Transform));

        game.Run(30);
        long least = long.MaxValue;
        for (int i = 0; i < 3 && least > 0; i++)
        {
            // The frames of the sweep itself, once the tap's own work is done.
            PlayerRig.Tap(game.World, GameSceneDriver.RIGHT_TAP_X, GameSceneDriver.TAP_Y);
            game.Run(2);
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Run(6);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            game.Run(30);
        }
        Assert.Equal(0L, least);
    }
}
