/*
 * Seals a text into Base64 of nonce, tag and ciphertext, and opens it again. The key is read from
 * its file on first use and then kept in memory. Only Seal makes a new key, which stays in memory
 * until SaveKey; the save store calls that before it writes its own file.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zelvanto.Platform.Storage;

/// <summary>Encrypts texts with AES-GCM under a key kept in a file of its own.</summary>
internal sealed class SecretBox(string keyPath)
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private byte[]? key;
    private bool isKeyUnsaved;

    public string Seal(string text)
    {
        key ??= ReadKey();
        if (key is null)
        {
            key = RandomNumberGenerator.GetBytes(KeySize);
            isKeyUnsaved = true;
        }

        var plain = Encoding.UTF8.GetBytes(text);
        // Five bytes of text make a box of 33: nonce at 0, tag at 12, ciphertext from 28.
        var box = new byte[NonceSize + TagSize + plain.Length].AsSpan();
        // GCM must not reuse a nonce under one key, so sealing the same text twice gives different
        // results.
        RandomNumberGenerator.Fill(box[..NonceSize]);
        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(box[..NonceSize], plain, box[(NonceSize + TagSize)..], box.Slice(NonceSize, TagSize));
        return Convert.ToBase64String(box);
    }

    /// <summary>Null when the key is gone or the text was not sealed with it.</summary>
    public string? Open(string sealedText)
    {
        var buffer = new byte[sealedText.Length];
        key ??= ReadKey();
        // The length check keeps the size of the plain array from going negative; exactly 28 bytes
        // hold an empty text.
        if (key is null || !Convert.TryFromBase64String(sealedText, buffer, out var length) || length < NonceSize + TagSize)
            return null;

        var box = buffer.AsSpan(0, length);
        var plain = new byte[length - NonceSize - TagSize];
        using var cipher = new AesGcm(key, TagSize);
        try
        {
            cipher.Decrypt(box[..NonceSize], box[(NonceSize + TagSize)..], box.Slice(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>Must succeed before anything sealed with a new key is written.</summary>
    public void SaveKey()
    {
        if (isKeyUnsaved)
            AtomicFile.Write(keyPath, key);
        // Reached only if the write did not throw, so a failed one is tried again at the next
        // call.
        isKeyUnsaved = false;
    }

    private byte[]? ReadKey()
    {
        try
        {
            return File.Exists(keyPath) && File.ReadAllBytes(keyPath) is { Length: KeySize } stored ? stored : null;
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            return null;
        }
    }
}
