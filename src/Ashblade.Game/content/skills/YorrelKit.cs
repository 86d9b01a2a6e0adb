using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Yorrel's kit: no skill buttons; his kunai buttons flash-step him to the first enemy that way, spending a
/// kunai, and he strikes it on arrival, a violet blur along the way.
/// </summary>
public sealed class YorrelKit : PlayerKit
{
    public const int CHARACTER_ID = 29;

    /// <summary>Five units at 25 a second: a fifth of a second.</summary>
    public const float FLASH_DISTANCE = 5f;

    public const float FLASH_SPEED = 25f;

    public static readonly Color Tint = Color.FromHex("#c8a0ffe0");

    public override AttackScript AddStrike(GameObject player) => player.AddComponent<YorrelAttack>();

    public override MoveScript AddMove(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        YorrelMove move = player.AddComponent<YorrelMove>();
        move.fastMoveSpeed = FLASH_SPEED;
        move.distanceFastMove = FLASH_DISTANCE;
        move.charge.smear = KitCParts.Smear(move, "YorrelBlur", Tint);
        move.arrivalEffect = KitCParts.Burst(player.Transform, "FlashStrike", SkillArt.Get(SkillSprite.FlashStrike), new Vector3(0.7f, 0.7f, -0.2f), 0.3f, new Vector3(0.4f, 0.4f, 1f), new Vector3(1.1f, 1.1f, 1f));
        return move;
    }

    public override KunaiButton AddKunaiButton(GameObject button) => button.AddComponent<YorrelKunaiButton>();
}
