/*
 * Keeps the secrets in a dictionary and mirrors it to one encrypted file, laid out as nonce, tag
 * and ciphertext. The constructor loads the file, Find answers from memory alone, and a Store that
 * changes something encrypts and rewrites the whole dictionary. Clearing the preferences empties
 * both memory and file.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>Secrets in one AES-GCM file. Its random key is kept apart, so a copied save folder gives nothing away.</summary>
public sealed class LocalSecureStorage : ISecureStorage
{
    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private readonly string path = DataFolder.PathOf("credentials.bin");
    private readonly string keyPath;
    private Dictionary<string, string> secrets = [];

    public LocalSecureStorage(string keyPath)
    {
        this.keyPath = keyPath;
        if (File.Exists(path)) Disk.Try(() => secrets = Decrypt(File.ReadAllBytes(path)));
        Preferences.Cleared += Clear;
    }

    public string? Find(string key) => secrets.GetValueOrDefault(key);

    public void Store(string key, string? secret)
    {
        // An unchanged secret costs no write; neither does removing a key that is absent, since
        // Find gives null for it.
        if (secret == Find(key)) return;

        if (secret is null) secrets.Remove(key);
        else secrets[key] = secret;
        Disk.Try(() => AtomicFile.WriteAllBytes(path, Encrypt(), ownerOnly: true));
    }

    private void Clear()
    {
        secrets.Clear();
        Disk.Try(() => File.Delete(path));
    }

    private AesGcm Cipher()
    {
        // A key file that is missing or not exactly 32 bytes long is replaced by a new key.
        // Whatever was encrypted under the old one then fails its tag check and is read as no
        // secrets.
        if (new FileInfo(keyPath) is not { Exists: true, Length: KeyBytes })
            AtomicFile.WriteAllBytes(keyPath, RandomNumberGenerator.GetBytes(KeyBytes), ownerOnly: true);
        return new AesGcm(File.ReadAllBytes(keyPath), TagBytes);
    }

    private byte[] Encrypt()
    {
        // GCM must not meet the same nonce twice under one key, so each write draws a new one and
        // stores it in the file.
        var (nonce, tag) = (RandomNumberGenerator.GetBytes(NonceBytes), new byte[TagBytes]);
        var text = JsonSerializer.SerializeToUtf8Bytes(secrets);
        using var cipher = Cipher();
        cipher.Encrypt(nonce, text, text, tag);
        return [.. nonce, .. tag, .. text];
    }

    // A file that does not open only means signing in again.
    private Dictionary<string, string> Decrypt(byte[] file)
    {
        // The first 12 + 16 = 28 bytes are nonce and tag, so a shorter file cannot be sliced.
        if (file.Length < NonceBytes + TagBytes) return [];

        var text = file[(NonceBytes + TagBytes)..];
        try
        {
            using var cipher = Cipher();
            cipher.Decrypt(file.AsSpan(0, NonceBytes), text, file.AsSpan(NonceBytes, TagBytes), text);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text)!;
        }
        catch (CryptographicException)
        {
            return [];
        }
    }
}
