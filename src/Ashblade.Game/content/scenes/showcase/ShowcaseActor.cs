using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>The showcase ninja: turns toward a tap on either side and swishes its sword on the animation's beat.</summary>
public sealed class ShowcaseActor : Behaviour
{
    public int swings;
    public string facing = "right";
    public ParticleSystem? sparks;

    /// <summary>The ninja's own voice: a swing plays on it rather than on a new one-shot object.</summary>
    public AudioSource? voice;
    public AudioClip? swish;

    /// <summary>Animation event at the end of the swing.</summary>
    public void Swing()
    {
        swings++;
        if (swish is not null && (SoundManager.Instance?.isSoundEnable ?? true))
        {
            voice?.PlayOneShot(swish);
        }
        sparks?.Play();
    }

    protected override void Update()
    {
        bool left = Input.GetKeyDown(Key.Left);
        bool right = Input.GetKeyDown(Key.Right);
        if (Input.GetPointerDown() && Input.PointerPosition.Y > Input.ScreenHeight / 5)
        {
            right |= Input.PointerPosition.X > Input.ScreenWidth / 2;
            left |= Input.PointerPosition.X < Input.ScreenWidth / 2;
        }
        if (right && facing != "right")
        {
            Turn("right");
        }
        else if (left && facing != "left")
        {
            Turn("left");
        }
    }

    private void Turn(string side)
    {
        facing = side;
        Transform.Rotate(0f, 180f, 0f);
    }
}
