using System.Globalization;
using System.Text;
using System.Text.Json;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Storage;
using Stormgrow.Game.Core;

namespace QuarnGames.Platform;

/// <summary>
/// The desktop stand-in for the ad network's consent module. Until the player has answered, consent
/// is required and a small agree / decline dialog stands in for the consent form; the answer is
/// kept in "consent.json" in the data folder, so later launches find consent obtained.
/// </summary>
public sealed class LocalConsentForm
{
    public const string FileName = "consent.json";

    /// <summary>An answer is a line of text; a file far larger is not one.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private static LocalConsentForm? current;

    private Action<LocalAdError?>? onDismissed;

    static LocalConsentForm() => EngineHost.RegisterReset(static () => current = null);

    public LocalConsentForm(LocalServiceSettings settings)
    {
        NotRequired = settings.consentNotRequired;
        Agreed = ReadAnswer();
        Status = Agreed.HasValue ? LocalConsentStatus.Obtained : LocalConsentStatus.Unknown;
    }

    public static LocalConsentForm Current
    {
        get => current ??= new LocalConsentForm(SDKBundle.SDKSettings?.localServices ?? new LocalServiceSettings());
        set => current = value;
    }

    /// <summary>Consent rules do not apply where the player is.</summary>
    public bool NotRequired { get; set; }

    /// <summary>When set, information updates fail with this message.</summary>
    public string? UpdateError { get; set; }

    public LocalConsentStatus Status { get; private set; }

    /// <summary>The player's answer: true agreed, false declined, null not asked yet.</summary>
    public bool? Agreed { get; private set; }

    public LocalConsentRequest? LastRequest { get; private set; }

    public LocalConsentDialog? Dialog { get; private set; }

    public string FilePath => Path.Combine(EngineHost.Current.Application.PersistentDataPath, FileName);

    /// <summary>Where a new answer is written before it is renamed over the old one.</summary>
    public string TempPath => FilePath + ".tmp";

    public bool CanRequestAds => Status is LocalConsentStatus.Obtained or LocalConsentStatus.NotRequired;

    /// <summary>Refreshes the status; answers in a later frame with null or the failure.</summary>
    public void Update(LocalConsentRequest request, Action<LocalAdError?> completion)
    {
        LastRequest = request;
        LocalDelay.After(0f, () =>
        {
            if (UpdateError != null)
            {
                completion(new LocalAdError(UpdateError));
                return;
            }
            if (NotRequired && Status != LocalConsentStatus.Obtained) Status = LocalConsentStatus.NotRequired;
            else if (Status != LocalConsentStatus.Obtained) Status = LocalConsentStatus.Required;
            completion(null);
        });
    }

    /// <summary>Shows the dialog when consent is required; <paramref name="dismissed"/> runs once it is answered.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<LocalAdError?> dismissed)
    {
        if (Status != LocalConsentStatus.Required)
        {
            LocalDelay.After(0f, () => dismissed(null));
            return;
        }
        if (Dialog != null)
        {
            dismissed(new LocalAdError("The consent form is already on screen"));
            return;
        }
        onDismissed = dismissed;
        Dialog = LocalConsentDialog.Open(this);
    }

    /// <summary>The player's answer from the dialog: stored, and the form is dismissed.</summary>
    public void Answer(bool agreed)
    {
        Agreed = agreed;
        Status = LocalConsentStatus.Obtained;
        WriteAnswer(agreed);
        Dialog?.Close();
        Dialog = null;
        var callback = onDismissed;
        onDismissed = null;
        callback?.Invoke(null);
    }

    private bool? ReadAnswer()
    {
        string path = FilePath;
        try
        {
            if (!File.Exists(path) && !SafeFile.IsLink(path)) return null;
            using var doc = JsonDocument.Parse(SafeFile.ReadAllBytes(path, MaxFileBytes));
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("agreed", out var agreed)
                && agreed.ValueKind is JsonValueKind.True or JsonValueKind.False)
                return agreed.GetBoolean();
            Log.Warning($"{path} holds no consent answer; asking again");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Cannot read {path}: {e.Message}; asking again");
        }
        return null;
    }

    private void WriteAnswer(bool agreed)
    {
        if (!EngineHost.Current.Application.KeepsFiles) return;
        string path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string time = WallClock.UtcNow.ToString("o", CultureInfo.InvariantCulture);
            // Replaced whole by a rename: a link at the name is replaced, not written through.
            SafeFile.WriteAtomically(path, Encoding.UTF8.GetBytes($"{{\"agreed\":{(agreed ? "true" : "false")},\"time\":\"{time}\"}}\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {path}: {e.Message}; the answer holds for this run only");
        }
    }
}
