using System.Security.Cryptography;
using System.Text;

namespace Dandeh.Game.Widgets;

/// <summary>Gives any text a colour of its own, the same on every machine.</summary>
public static class StringToC
{
    public static Color GetColor(string text)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(text));
        return new Color32(digest[0], digest[1], digest[2]);
    }
}
