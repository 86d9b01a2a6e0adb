using System.Numerics;

using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// Paints a whole humanoid in one go, each part with the same painter as its sprite, placed by the joints and
/// turned by a pose: for portraits and contact sheets, where one crisp picture beats a stack of sprites.
/// </summary>
internal static class FigureRenderer
{
    /// <summary>Draws the figure with its feet at <paramref name="feet"/> (pixels); <paramref name="rotations"/> turns parts by name (degrees).</summary>
    public static void Draw(Canvas canvas, CharacterLook look, Vector2 feet, float pixelsPerUnit, IReadOnlyDictionary<string, float>? rotations = null, Func<string, bool>? include = null)
    {
        var pens = new Dictionary<string, Pen>(StringComparer.Ordinal);
        var root = new Pen(canvas, feet, pixelsPerUnit, 0f, Ink.For(look));
        foreach (HumanoidParts.Slot slot in HumanoidParts.Slots)
        {
            Pen parent = slot.Parent is not null ? pens[slot.Parent] : root;
            float degrees = rotations is not null && rotations.TryGetValue(slot.Name, out float r) ? r : 0f;
            pens[slot.Name] = parent.Child(PartPainter.JointOf(slot, look), degrees);
        }
        IEnumerable<HumanoidParts.Slot> ordered = HumanoidParts.Slots.OrderBy(s => PartPainter.SortingOf(s, look));
        foreach (HumanoidParts.Slot slot in ordered)
        {
            if (slot.Name != HumanoidParts.Body && (include is null || include(slot.Name)))
            {
                PartPainter.Paint(slot.Name, pens[slot.Name], look);
            }
        }
    }
}
