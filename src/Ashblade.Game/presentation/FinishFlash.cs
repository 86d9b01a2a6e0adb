using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game;

/// <summary>
/// The flash of a boss finished: the whole view goes warm white for a moment and fades. Drawn only, over the
/// world and under the interface; calmer (a faint wash) when the player chose reduced flashing.
/// </summary>
public sealed class FinishFlash : Behaviour
{
    /// <summary>Drawn frames the flash takes to fade.</summary>
    public const int FRAMES = 14;

    public const float PEAK = 0.8f;

    /// <summary>The flash's strength with the calmer effects chosen.</summary>
    public const float REDUCED_PEAK = 0.25f;

    public const string NAME = "FinishFlash";

    private static readonly Color Warm = Color.FromHex("#fff6e0");

    public SpriteRenderer? picture;

    private int left;
    private float peak;

    public float Strength => picture is null ? 0f : picture.Color.A;

    /// <summary>Starts a flash over the live camera's view; none without a camera.</summary>
    public static FinishFlash? Play()
    {
        Camera? camera = Camera.Main;
        if (camera is null)
        {
            return null;
        }
        var go = new GameObject(NAME);
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = FeelArt.Get(FeelSprite.Wash);
        renderer.SortingLayerName = "Foreground";
        FinishFlash flash = go.AddComponent<FinishFlash>();
        flash.picture = renderer;
        flash.peak = ComfortSettings.Current.ReducedFlashing ? REDUCED_PEAK : PEAK;
        flash.left = FRAMES;
        flash.Cover(camera);
        return flash;
    }

    protected override void LateUpdate()
    {
        if (picture is null)
        {
            return;
        }
        if (left <= 0)
        {
            Destroy(GameObject);
            return;
        }
        left--;
        if (Camera.Main is { } camera)
        {
            Cover(camera);
        }
    }

    private void Cover(Camera camera)
    {
        Bounds view = camera.ViewBounds;
        Sprite? wash = picture!.Sprite;
        if (wash is null)
        {
            return;
        }
        // A little past the edges, so a camera shake never shows a rim of the unflashed world.
        Vector2 scale = view.Size * 1.1f / wash.Size;
        Transform.Position = new Vector3(view.Center.X, view.Center.Y, 0f);
        Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        picture.Color = Warm.WithAlpha(peak * left / FRAMES);
    }
}
