/*
 * Counts the mana items and spends them one at a time, updating the stored number and the button
 * text after each change. Using one only lowers the count, plays the sound and shows the effect;
 * no cooldown is touched here, so the caller must end them itself.
 */
using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The mana items: one ends every skill cooldown at once (the mana button does the ending).</summary>
public sealed class ManaItem : Item
{
    public const string BUTTON_TAG = "ManaButton";

    public static ManaItem? Instance;

    public UiText? txt_numMana;
    public GameObject? effect;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        currentNum = Counts()?.NumMana ?? DataScript.Instance?.GetNumItemMana() ?? 0;
        txt_numMana = ButtonText(BUTTON_TAG);
        SetTxtNumHealth(currentNum);
    }

    /// <summary>
    /// Ask before UseItem, which returns nothing: with one item left this is true before the use
    /// and false after it.
    /// </summary>
    public bool CanUseMana() => currentNum > 0;

    public override void AddItem()
    {
        // At the cap a pick-up leaves the count as it is: with 5 of 5, Min(6, 5) gives 5.
        currentNum = Math.Min(currentNum + 1, MAX_NUM);
        SaveData(currentNum);
        SetTxtNumHealth(currentNum);
    }

    public override void UseItem()
    {
        if (currentNum <= 0)
        {
            SoundManager.Instance?.MakeClickSound();
            return;
        }
        SoundManager.Instance?.MakeHealthSound();
        currentNum--;
        SaveData(currentNum);
        SetTxtNumHealth(currentNum);
        effect?.SetActive(true);
    }

    public override void SaveData(int num)
    {
        ItemData? counts = Counts();
        if (counts is not null)
        {
            counts.NumMana = num;
        }
        else
        {
            Preferences.SetInt(Config.KEY_MANA, num);
            Preferences.Save();
        }
    }

    /// <summary>Shows the mana count; the name is shared with the health item's.</summary>
    public void SetTxtNumHealth(int mana) => ShowCount(txt_numMana, mana);
}
