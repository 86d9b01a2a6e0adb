using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The timer bar under the boss arrows. Each fight of a game scene gets less time than the one before: the first
/// two last about 3.33 s, the third 2.5 s, every later one about 2.22 s. Running out makes the boss strike.
/// </summary>
public sealed class BossCounter : Behaviour
{
    /// <summary>Remaining fraction of the fight's time, 1 down to 0.</summary>
    public float progress = 1f;

    /// <summary>Fraction consumed per second in the running fight.</summary>
    public float speed;

    /// <summary>The bar's fill; its horizontal scale shows <see cref="progress"/>.</summary>
    public GameObject? foreGround;

    /// <summary>Index of the running fight within this game scene.</summary>
    public int counter = -1;

    public List<float> newSpeeds = [0.3f, 0.3f, 0.4f, 0.45f];

    /// <summary>Seconds the running fight lasts.</summary>
    public float Duration => speed > 0f ? 1f / speed : float.PositiveInfinity;

    protected override void OnEnable()
    {
        progress = 1f;
        if (newSpeeds.Count == 0)
        {
            Log.Once("BossCounter.speeds", "BossCounter: no speeds; the bar does not run out");
            speed = 0f;
            return;
        }
        counter = Math.Min(counter + 1, newSpeeds.Count - 1);
        speed = newSpeeds[counter];
        ShowProgress();
    }

    protected override void Update()
    {
        progress -= speed * Time.DeltaTime;
        ShowProgress();
        if (progress <= 0f)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>A bar put away with time left (the sequence ended by a tap) reports nothing.</summary>
    protected override void OnDisable()
    {
        if (progress >= 0f)
        {
            return;
        }
        MoveListController.instance?.TimeRanOut();
        Boss.instance?.SKillAttack();
    }

    private void ShowProgress()
    {
        if (foreGround is null)
        {
            return;
        }
        // The fill never turns inside out on the frame the time runs out.
        foreGround.Transform.LocalScale = new Vector3(MathF.Max(progress, 0f), 1f, 1f);
    }
}
