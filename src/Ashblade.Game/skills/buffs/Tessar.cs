namespace Ashblade.Game;

/// <summary>The eye's buff, twin of the gate: every tap becomes a five-unit dash until its own countdown ends.</summary>
public class Tessar : SpeedBuff
{
    /// <summary>Animation event at the end of the cast.</summary>
    public void FinishTessar() => FinishBuffCast();

    protected override void ShowCounter()
    {
        TessarCounter? script = counter?.GetComponent<TessarCounter>();
        if (counter is null || script is null)
        {
            EndWithoutCounter(TessarCounter.DEFAULT_DURATION);
            return;
        }
        script.tessarSkill = this;
        counter.SetActive(true);
    }
}
