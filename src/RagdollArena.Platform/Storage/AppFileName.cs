using System.Text;

namespace RagdollArena.Platform.Storage;

/// <summary>
/// File names that carry an application identifier. The mapping is one-to-one even on
/// case-insensitive file systems: only lower-case letters, digits, '.', '-' and '_' are kept as
/// they are, every other byte becomes %XX, so two identifiers can never name the same file.
/// </summary>
internal static class AppFileName
{
    public static string For(string prefix, string appIdentifier, string extension)
    {
        if (string.IsNullOrWhiteSpace(appIdentifier))
            throw new ArgumentException("The application identifier must not be empty; set AppInfo.Identifier.", nameof(appIdentifier));
        var name = new StringBuilder(prefix.Length + appIdentifier.Length + extension.Length + 2);
        name.Append(prefix).Append('.');
        foreach (byte b in Encoding.UTF8.GetBytes(appIdentifier))
        {
            char c = (char)b;
            bool plain = c is >= 'a' and <= 'z' or >= '0' and <= '9' or '.' or '-' or '_';
            if (plain) name.Append(c);
            else name.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return name.Append(extension).ToString();
    }
}
