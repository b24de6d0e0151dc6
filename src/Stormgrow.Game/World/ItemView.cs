using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Items;

namespace Stormgrow.Game.World;

/// <summary>
/// One placed object of a match: the pooled template instance, its pieces, level label and shadow.
/// Lives from placement to the end of the match.
/// </summary>
public sealed partial class ItemView
{
    public static readonly Vector3 LabelEuler = new(0f, 45f, 0f);

    public GameObject go { get; }
    public Transform Tran { get; }
    public Transform? Root { get; }
    public Transform? meshRoot { get; }
    public GameObject? shadowGo { get; }
    private ItemData data = new();
    public string name { get; private set; } = string.Empty;
    public bool isSign { get; set; }
    public ItemDataProxy? itemDataProxy { get; }
    public List<ItemProxy> showList { get; } = new();
    public Text? txtLevel { get; }
    public GameObject? levelRoot { get; }
    public Transform? sliceRoot { get; }
    public SliceProxy? sliceProxy { get; }
    public int Level { get; private set; }

    /// <summary>The on-screen pointer that the Compass attached, if any.</summary>
    public GameObject? screenEdgeTips { get; set; }

    public bool isFinishTask { get; private set; }

    public ItemView(GameObject go)
    {
        this.go = go;
        Tran = go.Transform;
        Root = Tran.Find("Root");
        meshRoot = Tran.Find("Root/Mesh");
        var shadow = Tran.Find("PRshadow") ?? Tran.Find("Root/Mesh/PRshadow");
        shadowGo = shadow?.GameObject;
        itemDataProxy = go.GetComponent<ItemDataProxy>();
        levelRoot = Tran.Find("Level")?.GameObject;
        txtLevel = Tran.Find("Level/Root/txtLevel")?.GetComponent<Text>();
        sliceRoot = Tran.Find("Root/Mesh/Mesh_root");
        if (meshRoot != null)
        {
            sliceProxy = meshRoot.GetComponent<SliceProxy>();
            if (meshRoot.GetComponent<MeshProxy>() == null) meshRoot.GameObject.AddComponent<MeshProxy>();
            meshRoot.GameObject.SetActive(true);
            shadow?.SetParent(meshRoot, true);
        }
    }

    /// <summary>Experience an object of this level gives.</summary>
    public static int ExpOfLevel(int level) => level switch
    {
        1 => 1,
        2 => 4,
        3 => 10,
        4 => 10,
        _ => 15,
    };

    public int GetExp() => ExpOfLevel(Level);

    public bool HasSlice() => sliceProxy != null;

    /// <summary>Takes the placement record and prepares every piece.</summary>
    public void SetData(ItemData itemData, string templateName)
    {
        data = itemData;
        name = templateName;
        isSign = false;
        Level = itemDataProxy?.Level ?? 0;
        showList.Clear();
        var pieceParent = sliceRoot ?? Root;
        if (pieceParent != null)
        {
            for (int i = 0; i < pieceParent.ChildCount; i++)
            {
                var child = pieceParent.GetChild(i).GameObject;
                var piece = child.GetComponent<ItemProxy>() ?? child.AddComponent<ItemProxy>();
                // Assigned, not added: a pooled piece may still hold the callbacks of the view
                // that used it in an earlier match.
                piece.shakeAction = OnShake;
                piece.removeAction = OnRemoveItem;
                piece.recycleAction = ClearView;
                showList.Add(piece);
            }
        }
        SetLabel();
        PlaceAtRecord();
        int share = PieceShare(GetExp());
        foreach (var piece in showList) piece.SetData(Level, share);
        HideLabelAndPlaceShadow();
    }

    /// <summary>One level harder to lift; the experience stays that of the old level.</summary>
    public void Upgrade()
    {
        int exp = GetExp();
        Level++;
        SetLabel();
        int share = PieceShare(exp);
        foreach (var piece in showList) piece.SetData(Level, share);
        sliceProxy?.Upgrade();
    }

    /// <summary>Red label (and, for big templates, a firm stand) while the viewing tornado is too small.</summary>
    public void RefreshColor(int viewLevel)
    {
        bool tooBig = viewLevel < Level;
        if (txtLevel != null) txtLevel.Color = tooBig ? new Engine.Mathematics.Color(1f, 0f, 0f, 1f) : new Engine.Mathematics.Color(1f, 1f, 1f, 1f);
        if ((itemDataProxy?.Level ?? 0) < 4) return;
        foreach (var piece in showList) piece.SetRigid(tooBig);
    }

    public void Sign(GameObject tips)
    {
        screenEdgeTips = tips;
        isSign = true;
    }

    public void ClearSign()
    {
        screenEdgeTips = null;
        isSign = false;
    }

    /// <summary>Stands the object up again where the level file put it.</summary>
    public void Revive()
    {
        PlaceAtRecord();
        HideLabelAndPlaceShadow();
        foreach (var piece in showList) piece.Revive();
        go.SetActive(true);
    }

    /// <summary>A piece's recycle callback: the object goes out once no piece is left.</summary>
    public void ClearView()
    {
        foreach (var piece in showList)
            if (piece.GameObject.ActiveSelf) return;
        go.SetActive(false);
    }

    /// <summary>
    /// Detaches the pieces and returns the object to the pool. Eaten objects go back too, so the
    /// pool does not grow by every object swallowed in a match.
    /// </summary>
    public void ClearData()
    {
        foreach (var piece in showList)
        {
            piece.shakeAction = null;
            piece.removeAction = null;
            piece.recycleAction = null;
            piece.ClearView(true);
        }
        showList.Clear();
        ObjectPool.Instance.Recycle(go, true);
    }

    public void ClearEffect()
    {
        foreach (var piece in showList) piece.effectProxy?.Clear();
    }

    private int PieceShare(int exp) => Math.Max(1, exp / Math.Max(1, showList.Count));

    private void SetLabel()
    {
        if (txtLevel != null) txtLevel.Content = LevelLabels.Item(Level);
    }

    private void PlaceAtRecord()
    {
        Tran.Position = data.pos;
        if (Root != null) Root.Rotation = Engine.Mathematics.MathUtil.Euler(data.rot);
    }

    private void HideLabelAndPlaceShadow()
    {
        if (levelRoot != null)
        {
            levelRoot.SetActive(false);
            levelRoot.Transform.EulerAngles = LabelEuler;
        }
        shadowGo?.SetActive(Tran.Position.Y < 0.5f);
    }
}
