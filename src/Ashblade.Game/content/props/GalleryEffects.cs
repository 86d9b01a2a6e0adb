using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>Sets off the four strike effects one after another at one point of the gallery.</summary>
public sealed class GalleryEffects : Behaviour
{
    public Vector3 at;
    private int _next = 1;

    public void Next()
    {
        SpecialEffectsHelper? effects = SpecialEffectsHelper.Instance;
        if (effects is null)
        {
            return;
        }
        var marker = new Vector3(at.X, at.Y, 0f);
        GameObject? target = effects.GameObject;
        Vector3 saved = target.Transform.Position;
        target.Transform.Position = marker;
        effects.GenEffect(_next, target);
        target.Transform.Position = saved;
        _next = _next % 4 + 1;
    }
}
