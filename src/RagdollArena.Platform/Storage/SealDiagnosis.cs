using System.Buffers.Binary;
using System.Security.Cryptography;

namespace RagdollArena.Platform.Storage;

/// <summary>
/// Says why an AES-GCM sealed preference file failed its check, for the log line that moves it
/// aside. GCM encrypts in counter mode, so the content can be deciphered without the check; what it
/// looks like then tells a file of another application identifier (the content reads, only the seal
/// differs) from one cut short, one changed inside and one sealed under another key. Nothing
/// deciphered this way is ever used as a value.
/// </summary>
internal static class SealDiagnosis
{
    private const int BlockBytes = 16;

    /// <summary>What was found in a sealed file whose check failed under <paramref name="key"/>.</summary>
    public static string Explain(ReadOnlySpan<byte> key, ReadOnlySpan<byte> nonce, ReadOnlySpan<byte> cipher)
    {
        byte[] plain = DecipherUnchecked(key, nonce, cipher);
        try
        {
            return Describe(plain);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plain);
        }
    }

    /// <summary>
    /// The counter-mode half of AES-GCM with a 96-bit nonce: block i (from 0) of the content is
    /// XORed with AES(key, nonce ‖ big-endian 32-bit i + 2); counter 1 belongs to the tag.
    /// </summary>
    internal static byte[] DecipherUnchecked(ReadOnlySpan<byte> key, ReadOnlySpan<byte> nonce, ReadOnlySpan<byte> cipher)
    {
        if (nonce.Length != 12) throw new ArgumentException("AES-GCM counters here take a 12-byte nonce.", nameof(nonce));
        var plain = new byte[cipher.Length];
        Span<byte> counter = stackalloc byte[BlockBytes];
        Span<byte> stream = stackalloc byte[BlockBytes];
        nonce.CopyTo(counter);
        byte[] keyCopy = key.ToArray();
        try
        {
            using var aes = Aes.Create();
            aes.Key = keyCopy;
            uint block = 2;
            for (int offset = 0; offset < cipher.Length; offset += BlockBytes, block++)
            {
                BinaryPrimitives.WriteUInt32BigEndian(counter[12..], block);
                aes.EncryptEcb(counter, stream, PaddingMode.None);
                int n = Math.Min(BlockBytes, cipher.Length - offset);
                for (int i = 0; i < n; i++) plain[offset + i] = (byte)(cipher[offset + i] ^ stream[i]);
            }
        }
        finally
        {
            CryptographicOperations.ZeroMemory(keyCopy);
            CryptographicOperations.ZeroMemory(stream);
        }
        return plain;
    }

    /// <summary>
    /// The store writes compact JSON objects of integers, which start with <c>{"</c> (or are <c>{}</c>);
    /// content deciphered under a wrong key starts so by chance once in 65,536.
    /// </summary>
    private static string Describe(byte[] plain)
    {
        if (plain.Length == 0) return "it is cut short: nothing follows its header";
        bool ours = plain[0] == (byte)'{' && (plain.Length == 1 || plain[1] is (byte)'"' or (byte)'}');
        if (!ours)
            return "it was sealed with another key than this install's: it comes from another install, "
                + "or the settings file holding this install's key was replaced";
        return ReadJson(plain) switch
        {
            Shape.Complete => "it deciphers with this install's key into whole values, but its seal does not match: "
                + "it was sealed for another application identifier, or some of its bytes were changed",
            Shape.CutShort => $"it is cut short: its content stops after {plain.Length} bytes, inside the values",
            _ => "its content was changed after it was written",
        };
    }

    private enum Shape { Complete, CutShort, Changed }

    private static Shape ReadJson(byte[] plain)
    {
        var reader = new System.Text.Json.Utf8JsonReader(plain, isFinalBlock: false, state: default);
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == System.Text.Json.JsonTokenType.EndObject && reader.CurrentDepth == 0)
                    return reader.BytesConsumed == plain.Length ? Shape.Complete : Shape.Changed;
            }
            return Shape.CutShort;
        }
        catch (System.Text.Json.JsonException)
        {
            return Shape.Changed;
        }
    }
}
