using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The throw of characters that release something other than a kunai, such as a fire ball.</summary>
public sealed class ThrowOtherItem : Behaviour
{
    public GameObject? item;
    public Transform? throwPoint;
    public DirectionControl? directionControl;

    protected override void Start() => directionControl = GetComponent<DirectionControl>();

    /// <summary>The release, called by the throw animation.</summary>
    public void ThrowFireBall()
    {
        SoundManager? sound = SoundManager.Instance;
        if (sound is not null && sound.isSoundEnable)
        {
            sound.MakeNormalSound(sound.miss);
        }
        if (item is null)
        {
            return;
        }
        GameObject thrown = Instantiate(item, (throwPoint ?? Transform).Position, Transform.Rotation);
        thrown.GetComponent<ItemScript>()?.direction =
            directionControl?.currentDirection == PlayerTags.LEFT ? PlayerTags.LEFT : PlayerTags.RIGHT;
    }
}
