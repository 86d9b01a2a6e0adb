using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes.Duel;

/// <summary>
/// How the single-class player's states show on its body: the aura behind it in the super state, a warm tint
/// while buffed, a faint ghost while invisible, and the whole body blinking while a blow's immunity runs.
/// </summary>
public sealed class DuelStateLook : Behaviour
{
    public const float INVISIBLE_ALPHA = 0.35f;
    public const float BLINK_ALPHA = 0.2f;

    private static readonly Color BuffTint = new(1f, 0.82f, 0.62f, 1f);

    public GameObject? aura;

    private PlayerController? player;
    private BlinkScript? blink;
    private readonly List<SpriteRenderer> body = [];
    private Color shown = Color.White;

    protected override void Start()
    {
        player = GetComponent<PlayerController>();
        blink = GetComponent<BlinkScript>();
        var all = new List<SpriteRenderer>();
        GameObject.GetComponentsInChildren(all, includeInactive: true);
        foreach (SpriteRenderer r in all)
        {
            if (r.SortingLayerName == Cast.CastFactory.SortingLayer && (aura is null || r.GameObject != aura))
            {
                body.Add(r);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (player is null)
        {
            return;
        }
        bool super = player.isInSuperState && !player.isDie;
        if (aura is not null && aura.ActiveSelf != super)
        {
            aura.SetActive(super);
        }
        bool blinkHidden = blink?.sprite is { Enabled: false };
        float alpha = player.isInvisible ? INVISIBLE_ALPHA : blinkHidden ? BLINK_ALPHA : 1f;
        Color tint = player.isBuffed ? BuffTint : Color.White;
        var wanted = new Color(tint.R, tint.G, tint.B, alpha);
        if (wanted == shown)
        {
            return;
        }
        shown = wanted;
        foreach (SpriteRenderer r in body)
        {
            r.Color = wanted;
        }
    }
}
