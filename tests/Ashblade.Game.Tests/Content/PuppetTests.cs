/*
 * Follows a puppet from rig to moving parts. A rig lists parts with parents and joints, the puppet
 * builder turns it into nested game objects, the clip builder turns poses into an animation, and
 * an animator plays that as the world steps. The tests share a hero rig and a strike clip with
 * round numbers, so expected angles can be worked out by hand. Tests that create objects first
 * reset the engine services and make a world, because new objects join the current one.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Puppets;

namespace Ashblade.Game.Tests.Content;

[Collection(WorldCollection.Name)]
public sealed class PuppetTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The picture is left unpainted, as these tests only care which sprite a part carries.
    /// </summary>
    private static Sprite Piece(string name) => Sprite.FromImage(new Image(4, 8, name));

    /// <summary>
    /// Builds a new rig with new sprites on each call. Parents are listed before their children,
    /// and negative sorting offsets put the left limbs behind the torso. Only the right arm has a
    /// resting rotation.
    /// </summary>
    private static PuppetRig HeroRig() => new PuppetRig("Hero")
        .Part("Hips", null, new Vector2(0f, 0.5f), Piece("hips"))
        .Part("Torso", "Hips", new Vector2(0f, 0.1f), Piece("torso"), 1)
        .Part("Head", "Torso", new Vector2(0f, 0.35f), Piece("head"), 2)
        .Part("ArmL", "Torso", new Vector2(-0.05f, 0.3f), Piece("arm"), -2)
        .Part("ArmR", "Torso", new Vector2(0.05f, 0.3f), Piece("arm"), 3, rotation: -10f)
        .Part("Hand", "ArmR", new Vector2(0f, -0.2f), Piece("hand"), 4)
        .Part("Weapon", "Hand", new Vector2(0.02f, 0f), Piece("sword"), 5)
        .Part("LegL", "Hips", new Vector2(-0.04f, 0f), Piece("leg"), -1)
        .Part("LegR", "Hips", new Vector2(0.04f, 0f), Piece("leg"), 1);

    private static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(Frame);
        }
    }

    [Theory]
    [InlineData("Hips", "Hips")]
    [InlineData("Head", "Hips/Torso/Head")]
    [InlineData("Weapon", "Hips/Torso/ArmR/Hand/Weapon")]
    [InlineData("LegR", "Hips/LegR")]
    public void Rig_paths_follow_the_parent_chain(string part, string expectedPath)
    {
        Assert.Equal(expectedPath, HeroRig().PathOf(part));
    }

    [Fact]
    public void Building_a_rig_creates_the_nested_parts_with_joints_sprites_and_sorting()
    {
        EngineServices.ResetAll();
        World.Create();
        var root = new GameObject("Hero");
        PuppetRig rig = HeroRig();

        Puppet puppet = PuppetBuilder.Build(rig, root, baseSortingOrder: 10, sortingLayer: "Default");

        foreach (PuppetPart part in rig.Parts)
        {
            Transform? found = root.Transform.Find(rig.PathOf(part.Name)!);
            Assert.NotNull(found);
            Assert.Same(puppet.Part(part.Name), found.GameObject);
            // Joints are relative to the parent part, so they are compared with the local
            // position.
            Assert.Equal(new Vector3(part.Joint, 0f), found.LocalPosition);
            SpriteRenderer renderer = found.GameObject.GetComponent<SpriteRenderer>()!;
            Assert.Same(part.Sprite, renderer.Sprite);
            Assert.Equal(10 + part.SortingOffset, renderer.SortingOrder);
            Assert.True(found.GameObject.IsLive);
        }
        // The resting rotation of -10 degrees reads back as 350.
        Assert.Equal(350f, puppet.Part("ArmR")!.Transform.LocalEulerAngles.Z, 3);
        Assert.True(puppet.Renderer("ArmL")!.SortingOrder < puppet.Renderer("Torso")!.SortingOrder);
        Assert.Equal(3, root.Transform.Find("Hips")!.ChildCount); // Torso, LegL, LegR
    }

    [Fact]
    public void Puppet_built_on_a_template_gives_every_copy_its_own_parts()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        GameObject template = GameObject.CreateTemplate("Hero");
        PuppetRig rig = HeroRig();
        PuppetBuilder.Build(rig, template);

        GameObject a = SceneObjects.Instantiate(template);
        GameObject b = SceneObjects.Instantiate(template);

        // A template's parts must stay out of the world's list, or they would be treated like live
        // objects.
        Assert.DoesNotContain(template.Transform.Find("Hips")!.GameObject, world.Objects);
        Transform weaponA = a.Transform.Find(rig.PathOf("Weapon")!)!;
        Transform weaponB = b.Transform.Find(rig.PathOf("Weapon")!)!;
        Assert.NotSame(weaponA, weaponB);
        Assert.True(weaponA.GameObject.IsLive);
        Assert.True(template.Transform.Find("Hips/Torso")!.GameObject.IsTemplate);
    }

    /// <summary>
    /// The arm turns 100 degrees in 0.2 s while the hips shift, and the event falls exactly on the
    /// strike pose. The remaining 0.1 s has no key of its own.
    /// </summary>
    private static AnimationClip Swing(PuppetRig rig) => new PoseClipBuilder(rig, "Attack1", 0.3f)
        .Key(0f, new Pose().Rotate("ArmR", -20f).Offset("Hips", Vector2.Zero))
        .Key(0.2f, new Pose().Rotate("ArmR", 80f).Offset("Hips", new Vector2(0.1f, -0.04f)))
        .Event(0.2f, "Attack")
        .Build();

    [Fact]
    public void Pose_clip_swings_the_parts_between_poses_and_leaves_others_at_rest()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var root = new GameObject("Hero");
        PuppetRig rig = HeroRig();
        Puppet puppet = PuppetBuilder.Build(rig, root);
        var hits = root.AddComponent<AttackCounter>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Hero").State("Attack1", Swing(rig));

        Run(world, 6); // 0.1 s: halfway between the poses
        // Halfway between -20 and 80 is 30, so pose angles replace the arm's resting -10 and are
        // not added to it.
        Assert.Equal(30f, puppet.Part("ArmR")!.Transform.LocalEulerAngles.Z, 2);
        Vector3 hips = puppet.Part("Hips")!.Transform.LocalPosition;
        Assert.Equal(0.05f, hips.X, 4);
        // Offsets, unlike angles, add to the resting joint: half of -0.04 on top of 0.5 gives
        // 0.48.
        Assert.Equal(0.48f, hips.Y, 4);
        Assert.Equal(new Vector3(0f, 0.35f, 0f), puppet.Part("Head")!.Transform.LocalPosition);
        Assert.Equal(0, hits.Count);

        Run(world, 6); // 0.2 s: the strike pose, and its event
        Assert.Equal(80f, puppet.Part("ArmR")!.Transform.LocalEulerAngles.Z, 2);
        // Exactly one call: the event must not fire early, nor twice on the frame that reaches it.
        Assert.Equal(1, hits.Count);
        var problems = new List<string>();
        animator.CollectUnboundEvents(problems);
        animator.CollectMissingTargets(problems);
        Assert.Empty(problems);
    }

    [Fact]
    public void Looping_pose_clip_swings_back_to_its_first_pose()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var root = new GameObject("Hero");
        PuppetRig rig = HeroRig();
        Puppet puppet = PuppetBuilder.Build(rig, root);
        // There is no key at 0.4 s, so the second half has to lead back to the first pose by
        // itself.
        AnimationClip walk = new PoseClipBuilder(rig, "Walk", 0.4f, loop: true)
            .Key(0f, new Pose().Rotate("LegL", 20f).Rotate("LegR", -20f))
            .Key(0.2f, new Pose().Rotate("LegL", -20f).Rotate("LegR", 20f))
            .Build();
        root.AddComponent<Animator>().Controller = new AnimatorController("Hero").State("Walk", walk);

        Run(world, 18); // 0.3 s: halfway back from the second pose to the first
        Assert.Equal(0f, puppet.Part("LegL")!.Transform.LocalEulerAngles.Z, 2);
        Run(world, 5); // 0.3833 s: nearly back to the first pose
        // The leg turns 40 degrees in 0.2 s, or 200 a second. After 23 frames about 0.0167 s
        // remain, so it is 3.33 degrees short of 20, at 16.67.
        Assert.Equal(20f - (40f / 0.2f * (0.4f - 23f / 60f)), puppet.Part("LegL")!.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Mirrored_puppet_keeps_its_part_rotations_local()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        PuppetRig rig = HeroRig();
        AnimationClip swing = Swing(rig);
        var right = new GameObject("FacingRight");
        var left = new GameObject("FacingLeft");
        // A half turn about the vertical axis makes the figure face left without touching its
        // parts.
        left.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Puppet facingRight = PuppetBuilder.Build(rig, right);
        Puppet facingLeft = PuppetBuilder.Build(rig, left);
        right.AddComponent<Animator>().Controller = new AnimatorController("Hero").State("Attack1", swing);
        left.AddComponent<Animator>().Controller = new AnimatorController("Hero").State("Attack1", swing);

        Run(world, 9);

        Transform armRight = facingRight.Part("ArmR")!.Transform;
        Transform armLeft = facingLeft.Part("ArmR")!.Transform;
        Assert.Equal(armRight.LocalEulerAngles, armLeft.LocalEulerAngles);
        // Nine frames are 0.15 s, three quarters of the swing: -20 + 75 = 55.
        Assert.Equal(55f, armLeft.LocalEulerAngles.Z, 2);
        Assert.Equal(180f, left.Transform.LocalEulerAngles.Y);
        Vector3 weaponRight = facingRight.Part("Weapon")!.Transform.Position;
        Vector3 weaponLeft = facingLeft.Part("Weapon")!.Transform.Position;
        // Rules out a weapon on the centre line, where the mirror check below would prove nothing.
        // Both roots stand at the origin, so mirroring is a plain change of sign.
        Assert.True(MathF.Abs(weaponRight.X) > 0.01f);
        Assert.Equal(-weaponRight.X, weaponLeft.X, 4);
        Assert.Equal(weaponRight.Y, weaponLeft.Y, 4);
    }

    [Fact]
    public void Bad_rig_and_pose_names_are_reported_and_skipped()
    {
        EngineServices.ResetAll();
        World.Create();
        // Opened before the rig is built, so complaints from the rig and from the clip are both
        // caught.
        using var capture = new LogCapture();
        PuppetRig rig = new PuppetRig("Odd")
            .Part("Body", null, Vector2.Zero, null)
            .Part("Arm", "Shoulder", new Vector2(0.1f, 0f), null)
            .Part("Body", null, Vector2.One, null);

        AnimationClip clip = new PoseClipBuilder(rig, "Wave", 0.5f).Key(0f, new Pose().Rotate("Tail", 10f)).Build();

        // Three parts were asked for, but the second Body is dropped.
        Assert.Equal(2, rig.Parts.Count);
        // With its parent unknown, the arm is kept as a top-level part, so its path is just its
        // name.
        Assert.Equal("Arm", rig.PathOf("Arm"));
        // A pose for a part the rig lacks produces no track at all.
        Assert.Empty(clip.Tracks);
        Assert.Contains(capture.Messages, m => m.Contains("Shoulder", StringComparison.Ordinal));
        Assert.Contains(capture.Messages, m => m.Contains("Tail", StringComparison.Ordinal));
    }
}

/// <summary>Counts the strikes a puppet's attack clip calls for.</summary>
public sealed class AttackCounter : Behaviour
{
    public int Count { get; private set; }

    /// <summary>
    /// Reached through the clip's event of the same name, so renaming one without the other breaks
    /// the strike test.
    /// </summary>
    public void Attack() => Count++;
}
