using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>The row of blow pips a tough enemy's template carries over its head.</summary>
public static class BlowPipsTemplate
{
    /// <summary>World units between two pips' centres.</summary>
    public const float SPACING = 0.2f;

    /// <summary>How far over the enemy's feet the row floats: above its hat.</summary>
    public const float HEIGHT = 1.85f;

    public static void AddTo(GameObject enemy, int count)
    {
        var row = GameObject.CreateTemplate("BlowPips");
        row.Transform.SetParent(enemy.Transform, worldPositionStays: false);
        row.Transform.LocalPosition = new Vector3(0f, HEIGHT, 0f);
        var pips = new SpriteRenderer?[count];
        for (int i = 0; i < count; i++)
        {
            GameObject pip = GameObject.CreateTemplate("Pip" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            pip.Transform.SetParent(row.Transform, worldPositionStays: false);
            pip.Transform.LocalPosition = new Vector3((i - ((count - 1) * 0.5f)) * SPACING, 0f, 0f);
            pip.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            SpriteRenderer renderer = pip.AddComponent<SpriteRenderer>();
            renderer.Sprite = FeelArt.Get(FeelSprite.Pip);
            renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
            renderer.Enabled = false;
            pips[i] = renderer;
        }
        enemy.AddComponent<BlowPips>().pips = pips;
    }
}
