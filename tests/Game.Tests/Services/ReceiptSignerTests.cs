using CodeBase.Shop.Purchasing;

namespace RailHaul.Game.Tests.Services;

public sealed class ReceiptSignerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "railhaul-receipts-" + Guid.NewGuid().ToString("N"));

    private string KeyPath => Path.Combine(_folder, ReceiptSigner.KeyFileName);

    [Fact]
    public void The_folders_key_is_made_at_the_first_receipt_kept_owner_only_and_read_by_the_next_start()
    {
        var first = ReceiptSigner.ForFolder(_folder);
        Assert.False(File.Exists(KeyPath), "the key was made before any receipt needed it");

        var receipt = first.Sign("t-1", "gold_pack");
        Assert.True(File.Exists(KeyPath));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyPath));
        Assert.False(File.Exists(KeyPath + ".tmp"));

        var next = ReceiptSigner.ForFolder(_folder);
        Assert.True(next.Verify(receipt));
        Assert.False(next.Verify(receipt with { productId = "gems_pack" }));
        Assert.False(new ReceiptSigner(new byte[32]).Verify(receipt));
    }

    [Theory]
    [InlineData("not hex at all")]
    [InlineData("00112233")]
    [InlineData("")]
    public void A_broken_key_file_is_replaced_by_a_new_key_and_the_old_receipts_no_longer_verify(string stored)
    {
        var receipt = ReceiptSigner.ForFolder(_folder).Sign("t-1", "gold_pack");
        File.WriteAllText(KeyPath, stored);

        var next = ReceiptSigner.ForFolder(_folder);
        Assert.False(next.Verify(receipt));
        var fresh = next.Sign("t-2", "gold_pack");
        Assert.True(ReceiptSigner.ForFolder(_folder).Verify(fresh));
        Assert.NotEqual(stored, File.ReadAllText(KeyPath));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }
}
