using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.Identity.Client.Extensions.Msal;
using KeyStore = Microsoft.Identity.Client.Extensions.Msal.Storage;

namespace Tarnvale.Platform.Storage;

/// <summary>
/// Keeps passwords by name: in the system's key store where there is one, and otherwise encrypted in a folder that
/// only its owner can open. Each has a file there either way, so that a missing one is known without asking the system.
/// </summary>
public sealed class CredentialStore(DataFolder folder, bool useSystemKeyStore, Log log)
{
    private const string FolderName = "credentials";
    private const string Product = "Tarnvale";

    private static ReadOnlySpan<byte> InKeyStore => "in the system's key store"u8;

    /// <summary>Null when there is none, or it can no longer be read (it came from another machine, say).</summary>
    public string? Get(string name)
    {
        if (!folder.TryRead(FileOf(name), content => content, out byte[]? stored))
            return null;
        try
        {
            byte[] secret = InKeyStore.SequenceEqual(stored)
                ? OpenKeyStore(name).ReadData()
                : Protector(name).Unprotect(stored);
            return secret.Length > 0 ? Encoding.UTF8.GetString(secret) : null;
        }
        catch (Exception e) when (IsStoreFault(e))
        {
            log.Warning($"The stored \"{name}\" could not be read.");
            return null;
        }
    }

    /// <summary>Tells whether it was stored.</summary>
    public bool Set(string name, string value)
    {
        if (Get(name) == value)
            return true;
        try
        {
            CreateFolder();
            byte[] secret = Encoding.UTF8.GetBytes(value);
            return folder.Write(
                FileOf(name),
                TryKeyStore(name, secret) ? InKeyStore : Protector(name).Protect(secret)
            );
        }
        catch (Exception e) when (IsStoreFault(e))
        {
            log.Error($"\"{name}\" could not be stored: {e.Message}");
            return false;
        }
    }

    // The key stores of three systems fail in more ways than can be listed, and each way means the same to us.
    private static bool IsStoreFault(Exception e) => e is not OutOfMemoryException;

    private static string FileOf(string name) => $"{FolderName}/{name}";

    private void CreateFolder()
    {
        string path = Directory.CreateDirectory(folder.PathOf(FolderName)).FullName;
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(
                path,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
    }

    private IDataProtector Protector(string name) =>
        DataProtectionProvider
            .Create(
                new DirectoryInfo(folder.PathOf($"{FolderName}/keys")),
                keys => keys.SetApplicationName(Product)
            )
            .CreateProtector(name);

    private bool TryKeyStore(string name, byte[] secret)
    {
        try
        {
            if (!useSystemKeyStore)
                return false;
            var store = OpenKeyStore(name);
            store.WriteData(secret);
            return CryptographicOperations.FixedTimeEquals(store.ReadData(), secret);
        }
        catch (Exception e) when (IsStoreFault(e))
        {
            return false;
        }
    }

    // The entry names the data folder, so that two profiles on one machine keep their passwords apart.
    private KeyStore OpenKeyStore(string name) =>
        KeyStore.Create(
            new StorageCreationPropertiesBuilder($"{name}.system", folder.PathOf(FolderName))
                .WithMacKeyChain(Product, $"{name} ({folder.Root})")
                .WithLinuxKeyring(
                    "tarnvale.credentials",
                    MsalCacheHelper.LinuxKeyRingDefaultCollection,
                    $"{Product}: {name}",
                    new("name", name),
                    new("folder", folder.Root)
                )
                .Build()
        );
}
