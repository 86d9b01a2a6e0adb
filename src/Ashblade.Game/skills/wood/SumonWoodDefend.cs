using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The one-button wood guard: a wall rises at the player's feet and cuts down whatever walks into it.</summary>
public class SumonWoodDefend : SkillTwoSide
{
    /// <summary>The wall, waiting in the scene.</summary>
    public GameObject? woodJustsu;

    /// <summary>The ground the wall stands on; the player's own feet when none is set.</summary>
    public float groundY = float.NaN;

    /// <summary>Animation event: the wall shows where it stands.</summary>
    public void Sumon() => Show();

    /// <summary>Animation event: the wall moves to the player's feet.</summary>
    public void SumonWithPosition()
    {
        if (woodJustsu is null)
        {
            return;
        }
        float y = float.IsNaN(groundY) ? Transform.Position.Y : groundY;
        woodJustsu.Transform.Position = new System.Numerics.Vector3(Transform.Position.X, y, woodJustsu.Transform.Position.Z);
    }

    /// <summary>Animation event: the wall rises at the player's feet.</summary>
    public void SumonIlveraEffect()
    {
        SumonWithPosition();
        Show();
    }

    public void MakeDunmarSound1() => SoundManager.Instance?.MakeDunmarSkillSound();

    private void Show()
    {
        if (woodJustsu is null)
        {
            return;
        }
        woodJustsu.SetActive(false);
        woodJustsu.SetActive(true);
        SkillLedger.Instance?.Show(this, woodJustsu);
    }
}
