using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Base of the component actors (the player's strike, dash, throw and health; enemy components; skill bases):
/// each plays one animation state for its action. A derived start runs this start first.
/// </summary>
public abstract class AbstractAction : Behaviour
{
    public Animator? animator;
    public Rigidbody2D? rig2D;

    /// <summary>The animation state this component plays for its action.</summary>
    public string nameState = "";

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        rig2D = GetComponent<Rigidbody2D>();
    }

    public virtual void ChangeToAction() => animator?.Play(nameState);

    /// <summary>The player's death flag lives on its health, an enemy's on its death interface.</summary>
    public bool IsDie()
    {
        if (CompareTag(PlayerTags.PLAYER))
        {
            return GetComponent<Health>()?.isDie ?? false;
        }
        return GetComponent<AbstractEnemy>()?.isDie ?? false;
    }
}
