namespace Ashblade.Game;

/// <summary>Dunmar's one-button skill: he opens the gate, and every tap becomes a five-unit dash until the countdown ends.</summary>
public class DunmarSkill : SpeedBuff
{
    /// <summary>Seconds-long numbers the countdown starts from.</summary>
    public int duration = 7;

    /// <summary>Animation event at the end of the cast.</summary>
    public void FinishOpenGate() => FinishBuffCast();

    protected override void ShowCounter()
    {
        counter ??= ControllerPanelHolder.instance?.skillCounter?.GameObject;
        if (counter is null)
        {
            EndWithoutCounter(duration);
            return;
        }
        if (counter.GetComponent<CounterScript>() is { } script)
        {
            script.dunmarSkill = this;
            script.duration = duration;
        }
        counter.SetActive(true);
    }
}
