/*
 * Each frame while active, sweeps a ray ahead and strikes with PupetBomb's blow; PupetPhunLua
 * switches the object on and off.
 */
using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The puppet's flame: while it burns, every enemy within <see cref="length"/> ahead of its origin falls.</summary>
public class PupetFireBall : Behaviour
{
    public Transform? origion;
    public float length = 1.6f;
    public Sprite? startSprite;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();
    private SpriteRenderer? renderer;

    protected override void Awake()
    {
        renderer = GetComponent<SpriteRenderer>();
        // A sprite assigned beforehand wins; otherwise the one worn at waking is what Hide
        // restores.
        startSprite ??= renderer?.Sprite;
    }

    protected override void Update()
    {
        // This one transform gives the ray both its start and its heading.
        Transform from = origion ?? Transform;
        SkillRay.Sweep(hits, SkillRay.Flat(from.Position), SkillRay.Heading(from), length, SkillRay.NO_MINIMUM, PupetBomb.Blast);
    }

    public void Hide()
    {
        renderer?.Sprite = startSprite;
        GameObject.SetActive(false);
    }
}
