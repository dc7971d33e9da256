using CodeBase.Shop;
using CodeBase.Shop.Purchasing;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Services;

/// <summary>The sandbox's purchase dialog answered by the test: queued answers, then <see cref="Default"/>.</summary>
internal sealed class ScriptedDialog : ISandboxPurchaseDialog
{
    public Queue<SandboxChoice> Answers { get; } = new();

    public SandboxChoice Default { get; set; } = SandboxChoice.Buy;

    public List<string> Asked { get; } = new();

    /// <summary>When set, the next question waits for the test's answer through this source.</summary>
    public TaskCompletionSource<SandboxChoice>? Held { get; set; }

    public Task<SandboxChoice> Ask(StoreProduct product, bool approval = false)
    {
        Asked.Add((approval ? "approve " : "") + product.definition.id);
        if (Held != null)
            return Held.Task;
        return Task.FromResult(Answers.Count > 0 ? Answers.Dequeue() : Default);
    }
}

/// <summary>
/// The sandbox store over a fresh folder of its own (key and ledger), answered by a scripted dialog; a second
/// <see cref="Restart"/> reads the same folder as the next start of the game would.
/// </summary>
internal sealed class TestStore : IDisposable
{
    private readonly ProductCatalog _catalog;
    private readonly GameHost _host;

    public TestStore(GameHost host, ProductCatalog catalog)
    {
        _host = host;
        _catalog = catalog;
        Directory.CreateDirectory(Folder);
        Restart();
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "railhaul-store-" + Guid.NewGuid().ToString("N"));

    public ScriptedDialog Dialog { get; } = new();

    public ReceiptSigner Signer { get; private set; } = null!;

    public SandboxLedger Ledger { get; private set; } = null!;

    public SandboxStore Sandbox { get; private set; } = null!;

    public string LedgerPath => Path.Combine(Folder, SandboxLedger.FileName);

    /// <summary>A new sandbox over the same folder, as at the game's next start.</summary>
    public SandboxStore Restart()
    {
        Signer = ReceiptSigner.ForFolder(Folder);
        Ledger = SandboxLedger.ForFolder(Folder, _host.Log);
        Sandbox = new SandboxStore(_catalog, Ledger, Signer, Dialog, _host.MainLoop, _host.Log);
        return Sandbox;
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, true);
    }
}
