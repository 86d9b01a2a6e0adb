using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Makes its button behave exactly like the device back key.</summary>
public sealed class BackButton : Behaviour
{
    protected override void Awake() => GetComponent<UiButton>()?.OnClick.AddListener(PressBack);

    private static void PressBack() => InputController.instance?.Back();
}
