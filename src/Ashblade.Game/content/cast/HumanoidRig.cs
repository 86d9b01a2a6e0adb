using Ashblade.Engine;
using Ashblade.Game.Content.Puppets;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The jointed humanoid every fighter is built on, 1.7 units tall with its feet on the root (the boss rig is the
/// same figure at twice the size). Part sprites are painted from a <see cref="CharacterLook"/>, pivot on their joint.
/// </summary>
public static class HumanoidRig
{
    public const float BossScale = 2f;

    /// <summary>The rig of a look with its painted sprites (<paramref name="sprites"/> by part name; a missing one draws nothing).</summary>
    public static PuppetRig Build(CharacterLook look, IReadOnlyDictionary<string, Sprite?> sprites, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(sprites);
        var rig = new PuppetRig(look.Name);
        foreach (HumanoidParts.Slot slot in HumanoidParts.Slots)
        {
            Sprite? sprite = sprites.TryGetValue(slot.Name, out Sprite? s) ? s : null;
            rig.Part(slot.Name, slot.Parent, PartPainter.JointOf(slot, look) * scale, sprite, PartPainter.SortingOf(slot, look));
        }
        return rig;
    }

    /// <summary>The bare layout (no sprites) the clips are keyed against: clips only need names and joints.</summary>
    public static PuppetRig Layout(float scale = 1f)
    {
        var rig = new PuppetRig(scale == 1f ? "Humanoid" : "Boss");
        foreach (HumanoidParts.Slot slot in HumanoidParts.Slots)
        {
            rig.Part(slot.Name, slot.Parent, slot.Joint * scale, null, slot.Sorting);
        }
        return rig;
    }

    /// <summary>Paints every part of a look at <paramref name="scale"/> times a soldier's size.</summary>
    internal static Dictionary<string, Sprite?> Paint(CharacterLook look, float scale)
    {
        var sprites = new Dictionary<string, Sprite?>(StringComparer.Ordinal);
        Ink ink = Ink.For(look);
        foreach (string part in HumanoidParts.Drawn)
        {
            sprites[part] = SpriteCutter.Cut($"{look.Name}-{part}", PartPainter.Reach(part), Sprite.DefaultPixelsPerUnit * scale, pen => PartPainter.Paint(part, pen, look), ink);
        }
        return sprites;
    }
}
