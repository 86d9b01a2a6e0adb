using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A faint oval on the ground under the hero that lights while an enemy is on the strike ray, so the player can
/// see when a tap would land. It asks the strike itself (<see cref="AttackScript.StrikeWouldHit"/>), at the end
/// of the frame, when everything has moved: lit means a strike now hits, never a pixel sooner.
/// </summary>
public sealed class ReachMarker : Behaviour
{
    /// <summary>Barely there while nothing is in reach, so it never competes with the fight.</summary>
    public static readonly Color Dim = new(1f, 0.95f, 0.85f, 0.18f);

    public static readonly Color Lit = new(1f, 0.78f, 0.32f, 0.85f);

    /// <summary>Just above the ground line, so the hero's feet stand on it.</summary>
    public const float GROUND_OFFSET = 0.02f;

    public AttackScript? attack;
    public SpriteRenderer? picture;

    /// <summary>An enemy is on the strike ray this frame.</summary>
    public bool IsLit { get; private set; }

    /// <summary>A marker object following <paramref name="player"/>'s feet, drawn under the fighters.</summary>
    public static ReachMarker Create(GameObject player)
    {
        GameObject go = GameObject.CreateInactive("ReachMarker");
        go.Transform.Position = player.Transform.Position + new Vector3(0f, GROUND_OFFSET, 0f);
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ReachMarkerArt.Oval;
        renderer.Color = Dim;
        renderer.SortingLayerName = "Default";
        ReachMarker marker = go.AddComponent<ReachMarker>();
        marker.attack = player.GetComponent<AttackScript>();
        marker.picture = renderer;
        go.SetActive(true);
        return marker;
    }

    protected override void LateUpdate()
    {
        AttackScript? strike = attack;
        if (strike is null || strike.IsDestroyed)
        {
            return;
        }
        Vector3 feet = strike.Transform.Position;
        Transform.Position = new Vector3(feet.X, feet.Y + GROUND_OFFSET, feet.Z);
        bool lit = strike.StrikeWouldHit();
        if (lit != IsLit || picture?.Color.A == 0f)
        {
            IsLit = lit;
            picture?.Color = lit ? Lit : Dim;
        }
    }
}
