namespace QuarnGames.Platform;

/// <summary>What the crash hook calls back, by the plugin's method names.</summary>
public interface ICrashCallbackReceiver
{
    void CarshInitCallBack();

    void CarshCallBack();

    void CarshHandle();
}
