namespace QuarnGames.Consent;

/// <summary>Callback proxy of the consent plugin's sender interface; the plugin's calls need no answer.</summary>
public sealed class NativeCallback
{
    public const string InterfaceName = "com.quarn.consent.NativeCallback";

    public NativeCallback() => ProxyInterface = InterfaceName;

    public string ProxyInterface { get; }

    public void Callback()
    {
    }
}
