using System.Text;

namespace Dandeh.Tests;

/// <summary>The ways in which a kept file is found damaged.</summary>
public static class FileDamage
{
    /// <summary>"wrong types" is well-formed, and only the file's own reader knows how to write it.</summary>
    public static readonly string[] Kinds = ["cut short", "garbage", "empty", "wrong types"];

    /// <summary>Damages the file in that way, and is false for "wrong types", which the caller writes.</summary>
    public static bool Apply(string path, string damage)
    {
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);
                return true;
            case "garbage":
                File.WriteAllBytes(path, [.. Encoding.UTF8.GetBytes("\0\u0001 not what was written \u00ff"), .. new byte[40]]);
                return true;
            case "empty":
                File.WriteAllBytes(path, []);
                return true;
            default:
                return false;
        }
    }
}
