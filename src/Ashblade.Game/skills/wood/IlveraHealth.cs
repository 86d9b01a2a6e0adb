namespace Ashblade.Game;

/// <summary>Ilvera's second skill, despite its name: a bloom that heals two lives and cuts down what it touches.</summary>
public class IlveraHealth : SumonWoodSkill2
{
    /// <summary>Animation event: two lives back.</summary>
    public void BuffHealth()
    {
        SoundManager.Instance?.MakeHealthSound();
        Health.Instance?.IncreaseHealth(2);
    }

    public void MakeSumonSmokeSound() => SoundManager.Instance?.MakeCloneSound();

    public void SetBatTu() => SkillGuard.SetCanGetHit(this, false);

    public void SetBinhThuong() => SkillGuard.SetCanGetHit(this, true);
}
