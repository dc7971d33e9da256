using System.Text.Json;
using System.Text.Json.Serialization;
using RailHaul.Engine.Core;

namespace CodeBase.Shop.Purchasing;

/// <summary>Where a sandbox transaction stands.</summary>
public enum SandboxTransactionState
{
    /// <summary>Waiting for an approval outside the game; put to the player at the store's next start.</summary>
    Deferred = 0,

    /// <summary>Paid, not yet finished by the game: delivered again at every start until it is.</summary>
    Unfinished = 1,

    /// <summary>Credited and finished.</summary>
    Finished = 2,
}

/// <summary>One transaction of the sandbox store with its receipt.</summary>
public sealed class SandboxTransaction
{
    public string transactionId { get; set; } = "";

    public string productId { get; set; } = "";

    public string signature { get; set; } = "";

    [JsonConverter(typeof(JsonStringEnumConverter<SandboxTransactionState>))]
    public SandboxTransactionState state { get; set; }

    [JsonIgnore]
    public StoreReceipt Receipt => new(transactionId, productId, signature);
}

/// <summary>
/// The sandbox store's transactions, kept in one JSON file in the user's data folder and rewritten whole (through
/// a temporary file) after every change, so an unfinished purchase survives the game's end. A file that cannot be
/// read is kept aside under another name and the ledger starts empty.
/// </summary>
public sealed class SandboxLedger
{
    /// <summary>The ledger file's name inside the store's folder.</summary>
    public const string FileName = "transactions.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly string _path;
    private readonly List<SandboxTransaction> _transactions;

    private SandboxLedger(string path, List<SandboxTransaction> transactions)
    {
        _path = path;
        _transactions = transactions;
    }

    public IReadOnlyList<SandboxTransaction> Transactions => _transactions;

    public static SandboxLedger ForFolder(string folder, Log log)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return new SandboxLedger(path, new List<SandboxTransaction>());
        try
        {
            var read = JsonSerializer.Deserialize<List<SandboxTransaction>>(File.ReadAllText(path), Json) ?? new List<SandboxTransaction>();
            return new SandboxLedger(path, read.Where(t => t != null).ToList());
        }
        catch (JsonException e)
        {
            var aside = path + ".unreadable";
            File.Move(path, aside, overwrite: true);
            log.Error("Store: the sandbox's transactions could not be read (" + e.Message + "); kept as " + aside);
            return new SandboxLedger(path, new List<SandboxTransaction>());
        }
    }

    public SandboxTransaction Add(StoreReceipt receipt, SandboxTransactionState state)
    {
        var transaction = new SandboxTransaction { transactionId = receipt.transactionId, productId = receipt.productId, signature = receipt.signature, state = state };
        _transactions.Add(transaction);
        Write();
        return transaction;
    }

    /// <summary>Drops a transaction that was never paid (a declined deferred purchase).</summary>
    public void Remove(SandboxTransaction transaction)
    {
        if (_transactions.Remove(transaction))
            Write();
    }

    public void SetState(SandboxTransaction transaction, SandboxTransactionState state)
    {
        if (transaction.state == state)
            return;
        transaction.state = state;
        Write();
    }

    private void Write()
    {
        var temporary = _path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(_transactions, Json));
        File.Move(temporary, _path, overwrite: true);
    }
}
