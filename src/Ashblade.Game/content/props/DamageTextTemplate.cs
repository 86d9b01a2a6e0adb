using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>The template of the rising blows-left number, two digit pictures that always read left to right.</summary>
public static class DamageTextTemplate
{
    public const string NAME = "DamageText";

    /// <summary>The digits are painted large and drawn at this scale: about a third of a unit tall.</summary>
    public const float DIGIT_SCALE = 0.6f;

    public static GameObject Create()
    {
        GameObject root = GameObject.CreateTemplate(NAME);
        DamageNumber number = root.AddComponent<DamageNumber>();
        number.digits = FeelArt.Digits();
        var places = new SpriteRenderer?[2];
        for (int i = 0; i < places.Length; i++)
        {
            GameObject place = GameObject.CreateTemplate(i == 0 ? "Tens" : "Units");
            place.Transform.SetParent(root.Transform, worldPositionStays: false);
            place.Transform.LocalScale = new Vector3(DIGIT_SCALE, DIGIT_SCALE, 1f);
            SpriteRenderer renderer = place.AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
            renderer.SortingOrder = 20;
            place.AddComponent<ReadableText>();
            places[i] = renderer;
        }
        number.places = places;
        return root;
    }
}
