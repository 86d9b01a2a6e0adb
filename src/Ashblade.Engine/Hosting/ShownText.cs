using System.Globalization;
using System.Text;

namespace Ashblade.Engine;

/// <summary>
/// Text from a file or a command line as a message shows it: control characters escaped and anything past
/// <see cref="MaxShown"/> characters cut, so one bad line stays one readable line.
/// </summary>
public static class ShownText
{
    public const int MaxShown = 80;

    public static string Of(string text)
    {
        int shown = Math.Min(text.Length, MaxShown);
        var b = new StringBuilder(shown + 24);
        for (int i = 0; i < shown; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\n':
                    b.Append("\\n");
                    break;
                case '\r':
                    b.Append("\\r");
                    break;
                case '\t':
                    b.Append("\\t");
                    break;
                default:
                    if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029')
                    {
                        b.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        b.Append(c);
                    }
                    break;
            }
        }
        if (text.Length > shown)
        {
            b.Append(CultureInfo.InvariantCulture, $"... ({text.Length} characters)");
        }
        return b.ToString();
    }
}
