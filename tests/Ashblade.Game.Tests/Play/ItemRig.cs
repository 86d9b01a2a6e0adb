using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>The health and mana items on the player with their tagged buttons, counters and effects.</summary>
internal sealed class ItemRig
{
    public required HealthItem Health { get; init; }
    public required ManaItem Mana { get; init; }
    public required Btn_HealthItem HealthButton { get; init; }
    public required Btn_ManaItem ManaButton { get; init; }
    public required UiText HealthCount { get; init; }
    public required UiText ManaCount { get; init; }
    public required GameObject HealEffect { get; init; }
    public required GameObject ManaEffect { get; init; }

    /// <summary>Adds the items to the player; the skill buttons are the ones a mana item refreshes.</summary>
    public static ItemRig Build(PlayerRig player, params GameObject[] skillButtons)
    {
        (GameObject healthButtonObject, UiText healthCount) = TaggedButton("HealthButton", HealthItem.BUTTON_TAG);
        (GameObject manaButtonObject, UiText manaCount) = TaggedButton("ManaButton", ManaItem.BUTTON_TAG);
        Btn_HealthItem healthButton = healthButtonObject.AddComponent<Btn_HealthItem>();
        Btn_ManaItem manaButton = manaButtonObject.AddComponent<Btn_ManaItem>();
        manaButton.buttons = skillButtons;
        GameObject healEffect = GameObject.CreateInactive("HealEffect");
        GameObject manaEffect = GameObject.CreateInactive("ManaEffect");
        HealthItem health = player.Player.AddComponent<HealthItem>();
        health.effect = healEffect;
        ManaItem mana = player.Player.AddComponent<ManaItem>();
        mana.effect = manaEffect;
        return new ItemRig
        {
            Health = health,
            Mana = mana,
            HealthButton = healthButton,
            ManaButton = manaButton,
            HealthCount = healthCount,
            ManaCount = manaCount,
            HealEffect = healEffect,
            ManaEffect = manaEffect,
        };
    }

    /// <summary>The count text sits on a child of the button, as on the game screen.</summary>
    private static (GameObject Button, UiText Count) TaggedButton(string name, string tag)
    {
        var button = new GameObject(name) { Tag = tag };
        var label = new GameObject(name + "Count");
        label.Transform.SetParent(button.Transform);
        return (button, label.AddComponent<UiText>());
    }
}
