using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The one-button skill of two snakes: one sweeps each side of the player (each a <see cref="SumonObjectScript"/>),
/// and the snake's animation ends the skill.
/// </summary>
public class SumonSkill : SkillTwoSide
{
    public GameObject? snakeLeft;
    public GameObject? snakeRight;
    public Transform? snakePointLeft;
    public Transform? snakePointRight;

    /// <summary>Animation event: both snakes rise at their points.</summary>
    public void Sumon()
    {
        Place(this, snakeLeft, snakePointLeft);
        Place(this, snakeRight, snakePointRight);
        isActive = true;
    }

    /// <summary>A boss's arrival sends the snakes away at once.</summary>
    public override void FinishSkillAttack2SideWhenMissBoss()
    {
        snakeLeft?.GetComponent<SumonObjectScript>()?.Hide();
        snakeRight?.GetComponent<SumonObjectScript>()?.Hide();
        isActive = false;
    }

    private static void Place(SumonSkill owner, GameObject? snake, Transform? point)
    {
        if (snake is null || point is null)
        {
            return;
        }
        snake.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        snake.SetActive(true);
        SkillLedger.Instance?.Show(owner, snake);
    }
}
