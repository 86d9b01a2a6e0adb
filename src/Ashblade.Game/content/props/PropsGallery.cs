/*
 * Builds a display scene out of the art made by the neighbouring classes. Build runs in three
 * independent steps: it lines up world sprites from PropArt, starts a repeating timer on the
 * strike effects helper, and lays interface sprites from UiSkin on a canvas. It keeps no reference
 * to what it creates, so a second call adds a second set of objects.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>
/// The props' corner of the gallery: the pick-up pictures and the thrown kunai in the world, the four strike
/// effects going off in turn, and the UI skin laid out on a small grid.
/// </summary>
public static class PropsGallery
{
    private const float EffectPeriodSeconds = 0.6f;
    private const float IconSize = 40f;
    private const float IconGap = 4f;
    private const int IconColumns = 4;

    private static readonly PropSprite[] WorldProps =
    [
        PropSprite.Coin, PropSprite.KunaiPickup, PropSprite.Life, PropSprite.Mana, PropSprite.KunaiProjectile, PropSprite.Miss, PropSprite.KunaiRising,
    ];

    private static readonly UiSprite[] Icons =
    [
        UiSprite.PauseButton, UiSprite.BackButton, UiSprite.CloseButton, UiSprite.SkillButtonFrame,
        UiSprite.KunaiButtonLeft, UiSprite.KunaiButtonRight, UiSprite.HealthItemButton, UiSprite.ManaItemButton,
        UiSprite.ArrowLeft, UiSprite.ArrowRight, UiSprite.CooldownCover, UiSprite.HeartIcon,
        UiSprite.CoinIcon, UiSprite.LockIcon, UiSprite.CheckMark, UiSprite.StarIcon,
        UiSprite.SoundOnButton, UiSprite.SoundOffButton, UiSprite.MusicOnButton, UiSprite.MusicOffButton,
    ];

    /// <summary>
    /// Rounds up, so a part-filled last row still counts: 20 icons in 4 columns give 23 / 4 = 5. It
    /// reads Icons, so it must stay below that field, because static initialisers run in textual
    /// order.
    /// </summary>
    private static readonly int IconRows = (Icons.Length + IconColumns - 1) / IconColumns;

    /// <param name="propsAt">Left end of the row of world props (feet height).</param>
    /// <param name="effectsAt">Where the strike effects go off.</param>
    public static void Build(Vector3 propsAt, Vector3 effectsAt)
    {
        for (int i = 0; i < WorldProps.Length; i++)
        {
            var prop = new GameObject($"Prop{WorldProps[i]}");
            prop.Transform.Position = propsAt + new Vector3(i * 0.34f, 0.3f, 0f);
            prop.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            SpriteRenderer renderer = prop.AddComponent<SpriteRenderer>();
            renderer.Sprite = PropArt.Get(WorldProps[i]);
            renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        }

        SpecialEffectsHelper effects = EffectTemplates.CreateSpecialEffectsHelper();
        GalleryEffects cycle = effects.GameObject.AddComponent<GalleryEffects>();
        // Set before the repeat is started, since that has no initial delay and the position
        // should be in place for the first strike.
        cycle.at = effectsAt;
        cycle.InvokeRepeating(nameof(GalleryEffects.Next), 0f, EffectPeriodSeconds);

        var canvasObject = new GameObject("GalleryCanvas");
        canvasObject.AddComponent<UiCanvas>();
        for (int i = 0; i < Icons.Length; i++)
        {
            int column = i % IconColumns;
            int row = i / IconColumns;
            var icon = new GameObject($"Icon{Icons[i]}");
            icon.Transform.SetParent(canvasObject.Transform, false);
            // Offsets run from the bottom right corner to the icon centre, with a cell of 44.
            // Column 3 gives -24 and column 0 gives -156; the last row gives 24 and row 0 gives
            // 200, so the list reads from the top left.
            float right = -(IconColumns - 1 - column) * (IconSize + IconGap) - IconGap - IconSize / 2f;
            float up = (IconRows - 1 - row) * (IconSize + IconGap) + IconGap + IconSize / 2f;
            UiRect.Of(icon).Place(UiAnchor.BottomRight, new Vector2(right, up), new Vector2(IconSize, IconSize));
            UiImage image = icon.AddComponent<UiImage>();
            image.Sprite = UiSkin.Get(Icons[i]);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
    }
}
