using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The ice-mirror skill (an extra skill): a dome closes round the character and a ring of ice mirrors rises
/// over it, firing shards and needles in turn; after a while the character steps out.
/// </summary>
public class LismeSkillScript : SkillScript
{
    /// <summary>The mirrors (a <see cref="LismeMirror"/>).</summary>
    public GameObject? mirror;

    public Transform? mirrorPosition;

    /// <summary>The dome round the character.</summary>
    public MidObject? mid;

    public float timeToAppear = 2.6f;

    /// <summary>The character's state that brings it out of the dome.</summary>
    public string nameStateAppear = "";

    /// <summary>Animation event: the mirrors rise.</summary>
    public void ShowMirror()
    {
        if (mirror is not null)
        {
            Transform at = mirrorPosition ?? Transform;
            mirror.SetActive(false);
            mirror.Transform.Position = at.Position;
            mirror.SetActive(true);
            SkillLedger.Instance?.Show(this, mirror);
        }
        SoundManager.Instance?.MakeSealSound();
    }

    /// <summary>Animation event: the dome closes; blows pass her by while it stands.</summary>
    public void ShowMid()
    {
        SkillStarts.MakeImmune(this);
        if (mid is null)
        {
            return;
        }
        mid.Appear();
        SkillLedger.Instance?.Show(this, mid.GameObject);
    }

    /// <summary>Animation event: the dome opens.</summary>
    public void HideMid()
    {
        mid?.Dissappear();
        SkillStarts.EndImmunity(this);
    }

    /// <summary>Animation event: the character steps out after <see cref="timeToAppear"/>.</summary>
    public void ChangeToAppear() => StartRoutine(AppearLater());

    public override void AbandonSkill()
    {
        mid?.Hide();
        mirror?.SetActive(false);
    }

    private IEnumerator AppearLater()
    {
        yield return Wait.Seconds(timeToAppear);
        if (nameStateAppear.Length > 0)
        {
            animator?.Play(nameStateAppear);
        }
    }
}
