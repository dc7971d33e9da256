using System.Security.Cryptography;
using System.Text;

namespace CodeBase.Shop.Purchasing;

/// <summary>
/// Signs and checks the sandbox store's receipts with an HMAC-SHA256 over the transaction id and the product id,
/// keyed by this installation's own key, so a receipt written into the store's files by hand does not verify.
/// </summary>
public sealed class ReceiptSigner
{
    /// <summary>The key file's name inside the store's folder.</summary>
    public const string KeyFileName = "install.key";

    private const int KeyBytes = 32;

    private readonly string? _folder;
    private byte[]? _key;

    public ReceiptSigner(byte[] key)
    {
        if (key.Length < 16)
            throw new ArgumentException("a receipt key needs at least 16 bytes", nameof(key));
        _key = key.ToArray();
    }

    private ReceiptSigner(string folder) => _folder = folder;

    /// <summary>
    /// The installation's key from the folder, read when the first receipt is signed or checked and made from fresh
    /// random bytes the first time; the file is readable by its owner only where the file system can say so. Making
    /// a key loads the system's cryptography library, about 10 ms that a first start would otherwise spend in the
    /// services' registration.
    /// </summary>
    public static ReceiptSigner ForFolder(string folder) => new(folder);

    // The store signs and checks on the main thread only; a key that could not be read or made is asked for again.
    private byte[] Key => _key ??= ReadOrMakeKey(_folder!);

    private static byte[] ReadOrMakeKey(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, KeyFileName);
        if (File.Exists(path))
        {
            var stored = TryParse(File.ReadAllText(path).Trim());
            if (stored is { Length: >= 16 })
                return stored;
        }
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, Convert.ToHexString(key));
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temporary, path, overwrite: true);
        return key;
    }

    public StoreReceipt Sign(string transactionId, string productId) => new(transactionId, productId, Signature(transactionId, productId));

    /// <summary>Whether the receipt's signature is this installation's for its transaction and product.</summary>
    public bool Verify(StoreReceipt receipt)
    {
        var given = TryParse(receipt.signature);
        var expected = Convert.FromHexString(Signature(receipt.transactionId, receipt.productId));
        return given != null && CryptographicOperations.FixedTimeEquals(given, expected);
    }

    private string Signature(string transactionId, string productId)
    {
        // The separator cannot occur in either id's text without being escaped, so two pairs never sign alike.
        var payload = Encoding.UTF8.GetBytes(transactionId.Replace("\\", "\\\\").Replace("|", "\\|") + "|" + productId.Replace("\\", "\\\\").Replace("|", "\\|"));
        return Convert.ToHexString(HMACSHA256.HashData(Key, payload));
    }

    private static byte[]? TryParse(string hex)
    {
        try
        {
            return hex.Length is > 0 and <= 256 ? Convert.FromHexString(hex) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
