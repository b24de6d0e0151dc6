/*
 * Damages the bytes of an agreed and a declined consent file and checks that a new
 * LocalConsentForm stays consistent with itself. Status must be Obtained whenever Agreed has a
 * value, be it yes or no, and Unknown when it has none. PersistentDataPath is the scratch folder,
 * which links the file Property writes to the form it creates.
 */
using QuarnGames.Platform;
using Stormgrow.Engine.Tests.Fuzz;

namespace Stormgrow.Game.Tests.Fuzz;

public sealed class ConsentFuzzTests : IDisposable
{
    private readonly FuzzContent content = new();
    private readonly HostBatch hosts;

    public ConsentFuzzTests() => hosts = new HostBatch(host => host.Application.PersistentDataPath = content.Root);

    public void Dispose()
    {
        hosts.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_damaged_consent_file_is_an_answer_or_asks_again()
    {
        hosts.Next();
        var form = new LocalConsentForm(new LocalServiceSettings());
        form.Answer(true);
        // Both answers share one FilePath, so these bytes have to be read before the next Answer
        // replaces them.
        byte[] agreed = File.ReadAllBytes(form.FilePath);
        form.Answer(false);
        byte[] declined = File.ReadAllBytes(form.FilePath);
        FuzzRun.Check(ContentMutator.Damaged([agreed, declined]), Property);
    }

    private void Property(byte[] bytes)
    {
        hosts.Next();
        content.Write(LocalConsentForm.FileName, bytes);
        var form = new LocalConsentForm(new LocalServiceSettings());
        Assert.Equal(form.Agreed.HasValue ? LocalConsentStatus.Obtained : LocalConsentStatus.Unknown, form.Status);
    }
}
