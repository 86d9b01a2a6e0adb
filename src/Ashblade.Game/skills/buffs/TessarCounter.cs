using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The eye buff's countdown: one tick right away, then one every <see cref="speed"/> game seconds, the eye
/// open while it counts; at 0 it ends the buff. Hidden in any way, it stops, shuts the eye and lets the
/// one-button skill's cooldown run.
/// </summary>
public sealed class TessarCounter : Behaviour
{
    public const int DEFAULT_DURATION = 7;

    private const string COUNT_TIME = nameof(CountTime);

    public UiText? time;
    public int duration = DEFAULT_DURATION;
    public int currentTime;
    public Tessar? tessarSkill;
    public float speed = 1f;

    /// <summary>The eye shown while it counts.</summary>
    public GameObject? tessarEye;

    protected override void OnEnable()
    {
        time?.GameObject.SetActive(true);
        currentTime = duration;
        Show(duration);
        InvokeRepeating(COUNT_TIME, 0f, speed);
        tessarEye?.SetActive(true);
    }

    protected override void OnDisable()
    {
        CancelInvoke(COUNT_TIME);
        time?.GameObject.SetActive(false);
        if (tessarEye is not null && !tessarEye.IsDestroyed)
        {
            tessarEye.SetActive(false);
        }
        ButtonSkill2Side.Instance?.isActive = true;
    }

    public void CountTime()
    {
        currentTime--;
        Show(currentTime);
        if (currentTime > 0)
        {
            return;
        }
        time?.GameObject.SetActive(false);
        GameObject.SetActive(false);
        tessarSkill?.SetNormalSpeed();
        tessarEye?.SetActive(false);
    }

    private void Show(int value)
    {
        if (time is not null)
        {
            time.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
