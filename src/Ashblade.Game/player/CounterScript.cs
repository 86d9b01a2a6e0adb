using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The countdown shown while a timed technique lasts: one tick right away, then one every <see cref="speed"/>
/// game seconds; at 0 it hides itself. The owning skills hook in when they exist.
/// </summary>
public sealed class CounterScript : Behaviour
{
    private const string COUNT_TIME = nameof(CountTime);

    public UiText? time;
    public int duration;
    public int currentTime;

    /// <summary>Game seconds between two ticks; under a slowed world this keeps ticks a real second apart.</summary>
    public float speed = 1f;

    public GameObject? effect;
    public GameObject? redBackground;

    /// <summary>The gate buff that owns the countdown, when it does: it ends at 0.</summary>
    public DunmarSkill? dunmarSkill;

    /// <summary>The slow motion that owns the countdown, when it does: at 0 the world runs at full speed again.</summary>
    public CrimselSkill? crimselSkill;

    protected override void OnEnable()
    {
        time?.GameObject.SetActive(true);
        effect?.SetActive(true);
        currentTime = duration;
        Show(duration);
        InvokeRepeating(COUNT_TIME, 0f, speed);
    }

    protected override void OnDisable()
    {
        CancelInvoke(COUNT_TIME);
        time?.GameObject.SetActive(false);
        effect?.SetActive(false);
        ButtonSkill2Side.Instance?.isActive = true;
        if (crimselSkill is not null)
        {
            // However the countdown went away, the slow motion it showed goes with it.
            if (crimselSkill.IsSlowing)
            {
                crimselSkill.EndSlowMotion();
            }
            crimselSkill.isUsingCrimsel = false;
        }
    }

    public void CountTime()
    {
        currentTime--;
        Show(currentTime);
        if (currentTime != 0)
        {
            return;
        }
        time?.GameObject.SetActive(false);
        GameObject.SetActive(false);
        dunmarSkill?.SetNormalSpeed();
        if (crimselSkill is not null)
        {
            redBackground?.SetActive(false);
            crimselSkill.EndSlowMotion();
        }
    }

    private void Show(int value)
    {
        if (time is not null)
        {
            time.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
