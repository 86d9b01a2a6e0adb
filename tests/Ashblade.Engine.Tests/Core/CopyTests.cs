/*
 * Checks what SceneObjects.Instantiate carries over from a template or a live object: references
 * into the copied hierarchy point at the copy's own parts, references out of it are shared, and
 * collections and entries become the copy's own. The tests get a fresh world from NewWorld before
 * they create objects, then compare the fields of the source Shooter with those of the copied one.
 * World.Step is called only where Start or a deferred destroy has to take effect.
 */
namespace Ashblade.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class CopyTests
{
    /// <summary>
    /// Pairs a plain value with an object reference, so one field shows both that the entry was
    /// duplicated and that the reference inside it was remapped.
    /// </summary>
    [Serializable]
    public sealed class WaveEntry
    {
        public int Count;
        public GameObject? Marker;
    }

    public sealed class Shooter : Behaviour
    {
        public GameObject? Muzzle;
        public Shooter? Partner;
        public Transform? Outside;
        public GameObject[] Points = [];
        public List<GameObject> Extras = [];
        public int[] Damage = [];
        public WaveEntry Entry = new();
        public event Action? Fired;
        public int AwakeCount;

        protected internal override void Awake() => AwakeCount++;

        /// <summary>
        /// An event can be compared with null only inside its declaring type, so the test needs
        /// this property to see that subscribers did not travel to the copy.
        /// </summary>
        public bool HasSubscribers => Fired is not null;
    }

    private static World NewWorld()
    {
        EngineServices.ResetAll();
        return World.Create();
    }

    [Fact]
    public void A_template_copy_remaps_references_inside_its_hierarchy_and_shares_the_rest()
    {
        NewWorld();
        var outside = new GameObject("stage");
        GameObject template = GameObject.CreateTemplate("ninja");
        var muzzle = GameObject.CreateTemplate("muzzle");
        muzzle.Transform.SetParent(template.Transform);
        muzzle.Transform.LocalPosition = new System.Numerics.Vector3(0.5f, 1f, 0f);
        var shooter = template.AddComponent<Shooter>();
        var partner = muzzle.AddComponent<Shooter>();
        shooter.Muzzle = muzzle;
        shooter.Partner = partner;
        shooter.Outside = outside.Transform;
        // One element lies inside the hierarchy and one outside, so remapping has to be decided
        // per element: the copy must hold its own muzzle next to the same stage object.
        shooter.Points = [muzzle, outside];
        shooter.Extras = [muzzle];
        shooter.Damage = [1, 2];
        shooter.Entry = new WaveEntry { Count = 3, Marker = muzzle };
        shooter.Fired += () => { };
        Assert.Equal(0, shooter.AwakeCount); // templates never wake

        GameObject copy = SceneObjects.Instantiate(template, new System.Numerics.Vector3(2f, 0f, 0f), System.Numerics.Quaternion.Identity);
        var c = copy.GetComponent<Shooter>()!;
        GameObject copiedMuzzle = copy.Transform.GetChild(0).GameObject;

        Assert.Equal(1, c.AwakeCount);
        Assert.Same(copiedMuzzle, c.Muzzle);
        Assert.Same(copiedMuzzle.GetComponent<Shooter>(), c.Partner);
        Assert.Same(outside.Transform, c.Outside);
        Assert.Equal([copiedMuzzle, outside], c.Points);
        Assert.NotSame(shooter.Points, c.Points);
        Assert.Equal([copiedMuzzle], c.Extras);
        // Writing through the copy proves that the array is not shared: the source still reads 1
        // afterwards.
        c.Damage[0] = 99;
        Assert.Equal(1, shooter.Damage[0]);
        Assert.NotSame(shooter.Entry, c.Entry);
        Assert.Same(copiedMuzzle, c.Entry.Marker);
        Assert.Equal(3, c.Entry.Count);
        Assert.False(c.HasSubscribers);
        // The copy's root at (2, 0, 0) plus the muzzle's local offset (0.5, 1, 0) gives (2.5, 1,
        // 0).
        Assert.Equal(new System.Numerics.Vector3(2.5f, 1f, 0f), copiedMuzzle.Transform.Position);
        Assert.Same(template, shooter.GameObject);
    }

    [Fact]
    public void Copying_a_live_object_gives_a_fresh_object_that_wakes_and_starts_on_its_own()
    {
        World world = NewWorld();
        var original = new GameObject("enemy");
        var s = original.AddComponent<Shooter>();
        // The original has started by now, so Started being false on the copy below shows that
        // this state was not inherited.
        world.Step(1 / 60f);
        GameObject copy = SceneObjects.Instantiate(original);
        var c = copy.GetComponent<Shooter>()!;
        Assert.Equal(2, c.AwakeCount); // its own wake on top of the copied count
        Assert.False(c.Started);
        world.Step(1 / 60f);
        Assert.True(c.Started);
        SceneObjects.Destroy(original);
        world.Step(1 / 60f);
        Assert.True(s.IsDestroyed);
        Assert.False(c.IsDestroyed);
    }

    [Fact]
    public void An_inactive_template_part_stays_inactive_in_the_copy()
    {
        NewWorld();
        GameObject template = GameObject.CreateTemplate("boss");
        GameObject skill = GameObject.CreateTemplate("skill");
        skill.Transform.SetParent(template.Transform);
        skill.SetActive(false);
        var s = skill.AddComponent<Shooter>();
        GameObject copy = SceneObjects.Instantiate(template);
        GameObject copiedSkill = copy.Transform.GetChild(0).GameObject;
        Assert.False(copiedSkill.ActiveSelf);
        Assert.Equal(0, copiedSkill.GetComponent<Shooter>()!.AwakeCount);
        // Waking was put off while the part was inactive; activation runs it at once, without a
        // step, and the template's own count stays 0.
        copiedSkill.SetActive(true);
        Assert.Equal(1, copiedSkill.GetComponent<Shooter>()!.AwakeCount);
        Assert.Equal(0, s.AwakeCount);
    }
}
