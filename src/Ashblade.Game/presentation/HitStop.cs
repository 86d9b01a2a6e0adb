using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The weight of a blow, drawn only: the struck body's pose is held on screen for a few frames and flashes
/// white, while its position, its routines, its animation and every timer of the play run on underneath (the
/// hold is a picture, nothing writes the time scale). A body killed by the blow then darkens and drops behind
/// the living, so it never falls back through the fighters still standing.
/// </summary>
public sealed class HitStop : Behaviour
{
    /// <summary>Frames the pose is held, counting the frame of the blow.</summary>
    public const int HOLD_FRAMES = 4;

    /// <summary>Frames the white flash takes to fade.</summary>
    public const int FLASH_FRAMES = 8;

    /// <summary>The flash's strength with the calmer effects chosen.</summary>
    public const float REDUCED_FLASH = 0.35f;

    /// <summary>How much of its colour a dead body keeps.</summary>
    public const float CORPSE_SHADE = 0.5f;

    /// <summary>Sorting places a dead body drops, behind every living fighter's parts.</summary>
    public const int CORPSE_ORDER_DROP = 200;

    /// <summary>The body's pictures, gathered through <see cref="Gathered"/> and kept at their exact count.</summary>
    private SpriteRenderer[] parts = [];
    private static readonly List<SpriteRenderer> Gathered = [];
    private int holdLeft;
    private int flashLeft;
    private float flashPeak;
    private bool dies;
    private bool laidDown;

    public bool IsHolding => holdLeft > 0;

    public bool IsCorpse => laidDown;

    /// <summary>A blow landed on <paramref name="body"/>; <paramref name="killed"/> when it was the last one.</summary>
    public static HitStop? Strike(GameObject? body, bool killed)
    {
        if (body is null || body.IsDestroyed)
        {
            return null;
        }
        HitStop stop = body.GetComponent<HitStop>() ?? body.AddComponent<HitStop>();
        stop.Begin(killed);
        return stop;
    }

    private void Begin(bool killed)
    {
        if (laidDown)
        {
            return;
        }
        // Every struck body gathers its pictures: into one shared list, then an array of their number, so a
        // crowd's blows do not each grow a list of their own.
        Gathered.Clear();
        GameObject.GetComponentsInChildren(Gathered, includeInactive: true);
        if (parts.Length != Gathered.Count)
        {
            parts = new SpriteRenderer[Gathered.Count];
        }
        Gathered.CopyTo(parts);
        Gathered.Clear();
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].HoldPlacement();
        }
        holdLeft = HOLD_FRAMES;
        flashLeft = FLASH_FRAMES;
        flashPeak = ComfortSettings.Current.ReducedFlashing ? REDUCED_FLASH : 1f;
        dies |= killed;
        ShowFlash();
    }

    protected override void LateUpdate()
    {
        if (holdLeft > 0 && --holdLeft == 0)
        {
            for (int i = 0; i < parts.Length; i++)
            {
                parts[i].ReleasePlacement();
            }
        }
        if (flashLeft > 0)
        {
            flashLeft--;
            ShowFlash();
            if (flashLeft == 0 && dies)
            {
                LayDown();
            }
        }
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].ReleasePlacement();
            parts[i].Flash = 0f;
        }
        holdLeft = 0;
        flashLeft = 0;
    }

    private void ShowFlash()
    {
        float flash = flashPeak * flashLeft / FLASH_FRAMES;
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].Flash = flash;
        }
    }

    private void LayDown()
    {
        laidDown = true;
        for (int i = 0; i < parts.Length; i++)
        {
            SpriteRenderer part = parts[i];
            Color c = part.Color;
            part.Color = new Color(c.R * CORPSE_SHADE, c.G * CORPSE_SHADE, c.B * CORPSE_SHADE, c.A);
            part.SortingOrder -= CORPSE_ORDER_DROP;
        }
    }
}
