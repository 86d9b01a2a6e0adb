/*
 * Assembles the bird's puppet rig from the slots in BombBirdArt, and paints the sprites that fill
 * it. Paint keys its sprites by part name, which is how Build finds them again.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Puppets;

namespace Ashblade.Game.Content.Cast;

/// <summary>The bomb bird's puppet: body, two wings and the bomb, flying at about 0.7 units across.</summary>
public static class BombBirdRig
{
    public static PuppetRig Build(IReadOnlyDictionary<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var rig = new PuppetRig("BombBird");
        foreach (HumanoidParts.Slot slot in BombBirdArt.Slots)
        {
            // A part without a sprite is still added, with null. Slots lists parents first, so
            // Body exists before the parts that hang from it.
            rig.Part(slot.Name, slot.Parent, slot.Joint, sprites.TryGetValue(slot.Name, out Sprite? s) ? s : null, slot.Sorting);
        }
        return rig;
    }

    /// <summary>
    /// Gives CastAnimations the part hierarchy for building clips without painting anything.
    /// </summary>
    public static PuppetRig Layout() => Build(new Dictionary<string, Sprite?>());

    internal static Dictionary<string, Sprite?> Paint()
    {
        var sprites = new Dictionary<string, Sprite?>(StringComparer.Ordinal);
        foreach (HumanoidParts.Slot slot in BombBirdArt.Slots)
        {
            string part = slot.Name;
            sprites[part] = SpriteCutter.Cut($"BombBird-{part}", BombBirdArt.Reach(part), Sprite.DefaultPixelsPerUnit, pen => BombBirdArt.Paint(part, pen), Ink.FoeInk);
        }
        return sprites;
    }
}
