using System.Globalization;
using System.Text;

namespace Farshot.Engine.Services;

/// <summary>User text quoted in a message: cut to a readable length, with characters that would garble a console shown escaped.</summary>
public static class Quote
{
    /// <summary>Characters of the text shown before the rest is cut.</summary>
    public const int Longest = 80;

    /// <summary><paramref name="text"/> in double quotes, cut after about <see cref="Longest"/> characters, control characters escaped.</summary>
    public static string Of(string text)
    {
        var quoted = new StringBuilder("\"");
        var shown = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (shown >= Longest)
            {
                quoted.Append("...");
                break;
            }
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                quoted.Append(c).Append(text[++i]);
            }
            else if (Hidden(c))
            {
                quoted.Append(c switch
                {
                    '\t' => "\\t",
                    '\n' => "\\n",
                    '\r' => "\\r",
                    _ => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                });
            }
            else
            {
                quoted.Append(c);
            }
            shown++;
        }
        return quoted.Append('"').ToString();
    }

    // Control characters, and those that steer the text's direction or break its lines without being seen.
    private static bool Hidden(char c) =>
        char.IsControl(c) || char.IsSurrogate(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
