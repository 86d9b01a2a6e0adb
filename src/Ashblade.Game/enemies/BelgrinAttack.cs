namespace Ashblade.Game;

/// <summary>BELGRIN's attack: its charge strikes through the detector, so it needs none of the attack's collaborators.</summary>
public class BelgrinAttack : EnemyAttack
{
    public const string PARAM_IS_DIE = "isDie";

    protected override void Start() { }

    public void SetDie() => (animator ?? GetComponent<Engine.Animator>())?.SetBool(PARAM_IS_DIE, true);
}
