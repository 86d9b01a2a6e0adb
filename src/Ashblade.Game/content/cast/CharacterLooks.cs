/*
 * Holds the fixed table of playable looks and hands them out by character id. The table is built
 * once, when the class is first used, with each row passing through Hero to turn colour strings
 * and kinds into a CharacterLook. For then only indexes the table, so callers share the same
 * immutable records. CastSprites paints from these looks, and CastSheets walks ids from 0 up to
 * Count for the portrait sheet.
 */
using static Ashblade.Game.Content.Cast.BackKind;
using static Ashblade.Game.Content.Cast.FaceKind;
using static Ashblade.Game.Content.Cast.HeadgearKind;
using static Ashblade.Game.Content.Cast.WeaponKind;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The looks of the playable roster: id 0 is the default black-and-red ninja, ids 1 to 34 follow the names of
/// <see cref="Roster"/>. Names that come back later in the roster (27 Pelmar, 32 Tavren, 33 Grusk, and the
/// second Morrik and Vessor) are costumes: the same headgear and weapon family in another palette.
/// </summary>
public static class CharacterLooks
{
    /// <summary>
    /// Follows the roster, not the table, so the two must grow together. An id below Count with no
    /// row in Looks would be drawn as the default ninja.
    /// </summary>
    public const int Count = Roster.LastCharacterId + 1;

    /// <summary>
    /// Four skin tones shared by the rows, passed as the first colour of each.
    /// </summary>
    private const string Skin = "F1C9A0";
    private const string Tan = "C9925E";
    private const string Pale = "F6DCC4";
    private const string Deep = "8D5B3A";
    /// <summary>
    /// The usual metal colour; rows with duller or tinted metal pass their own string in the same
    /// place.
    /// </summary>
    private const string Steel = "C9D1DC";

    /// <summary>
    /// A row's position is what For looks up, while its first argument only picks the name, so the
    /// two must match and rows must stay in id order without gaps. The eight colours run skin,
    /// hair, main, dark, accent, metal, back, hat; all are plain strings, so the compiler will not
    /// notice two swapped. A costume repeats the kinds of an earlier row: 33 has the topknot,
    /// beard, club and heavy build of 28 with other colours. CastSprites puts the look's text into
    /// its cache parameters, so a colour edit changes those too.
    /// </summary>
    private static readonly CharacterLook[] Looks =
    [
        Hero(0, Hood, ClothMask, Scarf, Katana, Skin, "1A1A1E", "26252D", "17161B", "D7352A", Steel, "D7352A", "26252D"),
        Hero(1, Headband, Bare, LongScarf, Katana, Skin, "2A2230", "2E4F9E", "1E2F5C", "F2B632", Steel, "F2B632", "D83A2E"),
        Hero(2, Kasa, Bare, Cloak, Staff, Tan, "3A2A20", "8C5A30", "4E3320", "E2C25C", Steel, "6E7F3A", "D9B26A"),
        Hero(3, Ponytail, Bare, Scarf, TwinBlades, Pale, "4A2A1E", "C0304A", "5E1A2A", "F3DDAE", Steel, "F3DDAE", "F3DDAE"),
        Hero(4, Topknot, Beard, Plain, Axe, Tan, "3A2616", "4F7A36", "2C4420", "D9A040", "B9BEC4", "D9A040", "D9A040"),
        Hero(5, Hood, ClothMask, Cloak, Bow, Pale, "D8D0C0", "E6E1D6", "8E8A86", "5AA0D8", Steel, "5AA0D8", "F2EEE6"),
        Hero(6, Headband, Bare, Scarf, Claws, Skin, "2A1A12", "E2782A", "6E3216", "3A3A48", Steel, "3A3A48", "3A3A48"),
        Hero(7, HornedHelmet, Bare, Cloak, Scythe, Pale, "1E1A26", "5C3C8E", "2C1E48", "C3E250", "A9AFC0", "2C1E48", "5C3C8E"),
        Hero(8, Kasa, ClothMask, Scarf, Fan, Pale, "2A1A22", "E27AA2", "7A3450", "FFF4F4", Steel, "FFF4F4", "F4D4DE"),
        Hero(9, Topknot, Bare, Plain, Staff, Tan, "1E1410", "EAA222", "9A3A1E", "9A3020", "B0A890", "9A3020", "9A3020"),
        Hero(10, Helmet, Beard, Plain, Club, Deep, "5A3018", "A4522C", "5A2A14", "EAD8A0", "8E949C", "EAD8A0", "7E8690", heavy: true),
        Hero(11, Ponytail, Bare, LongScarf, Katana, Pale, "16202A", "3A9C8C", "1C4E46", "F2D460", Steel, "F2D460", "F2D460"),
        Hero(12, Hood, OniMask, Cloak, Scythe, Skin, "1A1A1E", "343C4E", "1C2230", "E2502E", "A0A8B8", "1C2230", "343C4E"),
        Hero(13, Headband, ClothMask, Scarf, TwinBlades, Skin, "2A1E14", "2A6AD2", "173A7A", "FFDC46", Steel, "FFDC46", "FFDC46"),
        Hero(14, Kasa, Bare, Cloak, Staff, Tan, "3A2A20", "3A5A8C", "22344E", "F28040", Steel, "F28040", "8E2A22"),
        Hero(15, HornedHelmet, OniMask, Cloak, Axe, Skin, "141014", "8C1C1C", "3E0E0E", "E8B040", "5A5A66", "202024", "2A2A30"),
        Hero(16, Bun, Bare, Scarf, Fan, Pale, "2A1430", "B05AD2", "5A2A72", "FFD2F2", Steel, "FFD2F2", "F2C040"),
        Hero(17, Hood, ClothMask, Plain, Claws, Skin, "1A2016", "466A40", "263A22", "E2E262", Steel, "E2E262", "3A5434"),
        Hero(18, Headband, Bare, Cloak, Bow, Skin, "C89A3A", "F2C23E", "9A6A1E", "C23232", Steel, "C23232", "C23232"),
        Hero(19, Kasa, Bare, Cloak, Spear, Tan, "2A2014", "6E6E40", "3E3E22", "C23232", Steel, "8A7A4A", "4E4A2E"),
        Hero(20, Topknot, ClothMask, LongScarf, Katana, Skin, "121218", "1C1C2C", "0E0E18", "42D2FF", Steel, "42D2FF", "42D2FF"),
        Hero(21, Hood, Bare, Cloak, Staff, Tan, "2A1E10", "5C7C2C", "34461A", "A4622C", "B0A890", "7A5A2A", "4E6A24"),
        Hero(22, Ponytail, Bare, Scarf, Spear, Pale, "E8E8EC", "2A8CD2", "1A4E7A", "F4F4F4", Steel, "F4F4F4", "2A8CD2"),
        Hero(23, Helmet, Beard, Plain, Katana, Skin, "1A1412", "6E2A2A", "3A1414", "D2B262", "C0A870", "D2B262", "6E2A2A"),
        Hero(24, Headband, ClothMask, Scarf, Scythe, Skin, "1A1A1A", "333336", "1A1A1C", "84E242", Steel, "84E242", "84E242"),
        Hero(25, Kasa, OniMask, Cloak, Claws, Skin, "141014", "4C3C5C", "281E32", "FF6242", Steel, "FF6242", "2A222E"),
        Hero(26, HornedHelmet, Beard, Plain, Axe, Tan, "5A2E14", "7C4A2A", "3E2414", "42A4A4", "9AA0A8", "42A4A4", "7C868E"),
        Hero(27, Headband, ClothMask, Scarf, TwinBlades, Skin, "2A1E14", "D23232", "6E1414", "262628", Steel, "262628", "262628"),
        Hero(28, Topknot, Beard, Plain, Club, Deep, "1E140C", "5C6C3A", "323C1C", "E2A232", "8E949C", "E2A232", "E2A232", heavy: true),
        Hero(29, Hood, Bare, LongScarf, Fan, Pale, "1A2A2A", "2AB2A2", "14605A", "FFE282", Steel, "FFE282", "2AB2A2"),
        Hero(30, Topknot, ClothMask, LongScarf, Katana, Pale, "E8E4F0", "ECEAF2", "8C8A9C", "E2264A", Steel, "E2264A", "E2264A"),
        Hero(31, Bun, OniMask, Cloak, TwinBlades, Skin, "0E0E14", "223C6E", "121E3A", "F2A222", Steel, "F2A222", "F2A222"),
        Hero(32, Headband, Bare, LongScarf, Katana, Skin, "2A2230", "B22A2A", "5A1414", "F4F4F4", Steel, "F4F4F4", "1E1E22"),
        Hero(33, Topknot, Beard, Plain, Club, Deep, "C8C4C0", "B8282E", "4A1418", "E8E8F0", "A0A8B4", "E8E8F0", "E8E8F0", heavy: true),
        Hero(34, Kabuto, OniMask, Cloak, Club, Deep, "140C0C", "3E2A2A", "1E1212", "E2501A", "6A5E5A", "E2501A", "2A2020", heavy: true),
    ];

    /// <summary>The look of a character id; an id outside 0..34 logs once and gets the default ninja.</summary>
    public static CharacterLook For(int id)
    {
        // The unsigned cast checks both ends at once: -1 becomes 4294967295 and fails just as 35
        // does.
        if ((uint)id < (uint)Looks.Length)
        {
            // The shared record itself is returned; use a with expression to get a variant.
            return Looks[id];
        }
        // The id is part of the log key, so each different bad id is reported, but a repeated one
        // does not flood the log.
        Ashblade.Engine.Log.Once($"cast-character-{id}", $"character id {id} has no look; drawing the default ninja");
        return Looks[0];
    }

    /// <summary>
    /// Fills in what all heroes have in common and derives the rest. Id 0 is named here and does
    /// not ask the roster. Heavy selects the wide build, 1.45 against the normal 1.15, and adds
    /// armour only together with Helmet: id 10 gets it, while 23 has the helmet without the build
    /// and 34 the build with a Kabuto. OffHand keeps its default of None, so a TwinBlades hero gets
    /// the second blade through BackHandWeapon.
    /// </summary>
    private static CharacterLook Hero(
        int id, HeadgearKind headgear, FaceKind face, BackKind back, WeaponKind weapon,
        string skin, string hair, string main, string dark, string accent, string metal, string backColour, string hat, bool heavy = false) =>
        new(
            id == 0 ? "Ninja" : Roster.NameOf(id),
            CastPalette.Of(skin, hair, main, dark, accent, metal, backColour, hat),
            headgear,
            face,
            back,
            weapon,
            IsHero: true,
            Build: heavy ? BodyBuild.Heavy : BodyBuild.Normal,
            Armoured: heavy && headgear == Helmet);
}
