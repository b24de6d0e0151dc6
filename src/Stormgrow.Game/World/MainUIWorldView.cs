using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.World;

/// <summary>The small decorated world behind the main menu, with a tornado in the current skin's colour.</summary>
public sealed class MainUIWorldView
{
    public const string TemplateName = "MainUIScenes";
    public const string TornadoCategory = "Whirlwind";
    public static readonly Vector3 TornadoPosition = new(0f, 0f, 4f);

    public GameObject? go { get; }
    private readonly Transform? Tran;
    public GameObject? tornadoGo { get; set; }

    /// <summary>Takes the menu world from the pool, shows it and builds its tornado.</summary>
    public MainUIWorldView()
    {
        go = ObjectPool.Instance.Get(WorldMgr.SceneCategory, TemplateName, null, false);
        Tran = go?.Transform;
        SetActive(true);
    }

    public void SetActive(bool active)
    {
        if (go == null) return;
        go.SetActive(active);
        if (active) RefreshTornado();
    }

    /// <summary>Swaps the decorative tornado for the one of the skin in use.</summary>
    public void RefreshTornado()
    {
        if (tornadoGo != null) ObjectPool.Instance.Recycle(tornadoGo, true);
        tornadoGo = null;
        if (Tran == null) return;
        int skinId = LocalSave.GetInt(SaveKeys.UseSkinID, SaveKeys.UseSkinIDDefault);
        var skin = RefSkin.GetRef(skinId);
        if (skin == null || string.IsNullOrEmpty(skin.Color)) return;
        tornadoGo = ObjectPool.Instance.Get(TornadoCategory, skin.Color, Tran, false);
        if (tornadoGo == null) return;
        tornadoGo.Transform.LocalPosition = TornadoPosition;
    }
}
