using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The paper storm: while it spins it sends paper blades out of its spawn points, and a tap on a half of the
/// play field (or an arrow key) turns it to face that side, so the blades fly that way.
/// </summary>
public class WessaCenterObject : Behaviour
{
    private const string SPIN_THEN_END = nameof(SpinThenEnd);

    public float skillTime = 2.2f;

    /// <summary>The blades and where each leaves from, paired by index.</summary>
    public GameObject?[] spawnObjects = [];
    public Transform?[] spawnPoints = [];

    public bool isSpawming;
    public string loopName = "StormLoop";
    public string endName = "StormEnd";

    private Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void OnEnable() => isSpawming = false;

    protected override void Update()
    {
        if (!isSpawming)
        {
            return;
        }
        TapSide side = SkillSteering.Read();
        if (side != TapSide.None)
        {
            Face(side == TapSide.Right);
        }
    }

    /// <summary>Animation event: the storm spins up and sends blades for <see cref="skillTime"/> seconds.</summary>
    public void ChangeToSpawning()
    {
        animator?.Play(loopName);
        isSpawming = true;
        StartRoutine(SPIN_THEN_END);
    }

    /// <summary>Animation event: blade <paramref name="i"/> leaves its point.</summary>
    public void SpawnObject(int i)
    {
        SoundManager.Instance?.MakeMissSound();
        if (i < 0 || i >= spawnObjects.Length || i >= spawnPoints.Length || spawnObjects[i] is not { } blade || spawnPoints[i] is not { } point)
        {
            KitCheck.Warn(GameObject.Name + "/" + nameof(WessaCenterObject), i, $"{GameObject.Name}: no blade and point at entry {i}; skipped");
            return;
        }
        GameObject copy = Instantiate(blade, point.Position, point.Rotation);
        SkillLedger.Instance?.Show(this, copy, destroyOnAbandon: true);
    }

    public void MakeFlySound() => SoundManager.Instance?.MakeMissSound();

    public void Hide() => GameObject.SetActive(false);

    /// <summary>A half turn about the vertical axis, only when it faces the other way.</summary>
    private void Face(bool right)
    {
        bool facesRight = Angles.WholeYaw(Transform) != 180;
        if (facesRight != right)
        {
            Transform.Rotation = Angles.Euler(0f, right ? 0f : 180f, 0f);
        }
    }

    private IEnumerator SpinThenEnd()
    {
        yield return Wait.Seconds(skillTime);
        isSpawming = false;
        animator?.Play(endName);
    }
}
