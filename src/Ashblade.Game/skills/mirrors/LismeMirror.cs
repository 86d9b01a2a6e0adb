using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A ring of ice mirrors: while it spawns, the mirrors fire one shard each in turn, 0, 1, … maxIndex, 0, …</summary>
public class LismeMirror : Behaviour
{
    public float skillTime = 2.4f;

    /// <summary>What each mirror fires, paired with where it stands.</summary>
    public GameObject[] spawnObjects = [];
    public Transform[] spawnPoints = [];

    public float currentTime;
    public float coolDownSpawn = 0.25f;
    public bool isSpawming;
    public int currentIndex;
    public int maxIndex;

    public string loopName = "Loop";
    public string endName = "End";

    /// <summary>The skill whose shards these are; an abandon of it removes them.</summary>
    public Behaviour? owner;

    private Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void OnDisable() => isSpawming = false;

    protected override void Update()
    {
        if (!isSpawming)
        {
            return;
        }
        currentTime += Time.DeltaTime;
        if (currentTime >= coolDownSpawn)
        {
            Spawn();
            currentTime = 0f;
        }
    }

    /// <summary>Animation event: the mirrors start firing.</summary>
    public void ChangeToSpawning()
    {
        animator?.Play(loopName);
        isSpawming = true;
        currentTime = 0f;
        currentIndex = 0;
        StartRoutine(EndLater());
    }

    public void MakeFlySound() => SoundManager.Instance?.MakeMissSound();

    /// <summary>Animation event at the end of the mirrors' closing.</summary>
    public void Hide() => GameObject.SetActive(false);

    private void Spawn()
    {
        SoundManager.Instance?.MakeMissSound();
        // A mirror without a shard or a place is skipped, not fired from nowhere.
        if (currentIndex < spawnObjects.Length && currentIndex < spawnPoints.Length && spawnObjects[currentIndex] is { } shard && spawnPoints[currentIndex] is { } point)
        {
            GameObject copy = Instantiate(shard, point.Position, point.Rotation);
            if (owner is not null)
            {
                SkillLedger.Instance?.Show(owner, copy, destroyOnAbandon: true);
            }
        }
        currentIndex = currentIndex >= maxIndex ? 0 : currentIndex + 1;
    }

    private IEnumerator EndLater()
    {
        yield return Wait.Seconds(skillTime);
        isSpawming = false;
        animator?.Play(endName);
    }
}
