using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// The floating joystick of the play screen: it jumps to the touch, its knob follows the finger
/// within the ring, and each call returns the stick's direction (length at most 1, no dead zone).
/// </summary>
public sealed class JoystickProxy : Behaviour
{
    public RectTransform? rectTr { get; private set; }
    private Vector2 defaultLocalPos;
    private Image? imgBG;
    public RectTransform? rtBG { get; private set; }
    private Image? imgCenter;
    public RectTransform? rtCenter { get; private set; }
    public Vector2 centerSize { get; private set; }
    private Vector2 firstPos;
    private Vector2 inputPos;
    public float limitDir { get; } = 1f;

    public void InitCtrl()
    {
        rectTr = GetComponent<RectTransform>();
        if (rectTr != null) defaultLocalPos = rectTr.AnchoredPosition;
        rtBG = Transform.Find("BG") as RectTransform;
        imgBG = rtBG?.GetComponent<Image>();
        rtCenter = Transform.Find("center") as RectTransform;
        imgCenter = rtCenter?.GetComponent<Image>();
        if (rtCenter != null) centerSize = rtCenter.SizeDelta;
        if (rtBG != null) rtBG.SizeDelta = centerSize * limitDir * 2f;
    }

    /// <summary>Shows or hides the joystick root, touching it only on a change.</summary>
    public void SetActive(bool active)
    {
        if (GameObject.ActiveSelf != active) GameObject.SetActive(active);
    }

    public void OnPreOpen()
    {
    }

    public void OnOpen()
    {
    }

    public void InitMsg()
    {
    }

    public void ClearMsg()
    {
    }

    public Vector2 CtrlDown(PointerEventData eventData) => CtrlDown(eventData.Position);

    /// <summary>A touch at a screen point (pixels): the joystick moves there, the knob centres.</summary>
    public Vector2 CtrlDown(Vector2 screenPos)
    {
        firstPos = screenPos;
        if (rectTr != null) rectTr.LocalPosition = new Vector3(ToolMgr.ScreenToUI(screenPos), 0f);
        SetActive(true);
        return GetCenterDir(0f, 0f);
    }

    public Vector2 CtrlDrag(PointerEventData eventData) => CtrlDrag(eventData.Position);

    /// <summary>The finger at a screen point: direction of its offset from the touch-down point.</summary>
    public Vector2 CtrlDrag(Vector2 screenPos)
    {
        inputPos = screenPos;
        var offset = screenPos - firstPos;
        return GetCenterDir(offset.X, offset.Y);
    }

    /// <summary>Back at rest; the direction is zero.</summary>
    public Vector2 CtrlUp()
    {
        if (rectTr != null) rectTr.AnchoredPosition = defaultLocalPos;
        return GetCenterDir(0f, 0f);
    }

    /// <summary>Offset in screen pixels to a direction: full deflection at one ring radius, clamped beyond it.</summary>
    public Vector2 GetCenterDir(float sx, float sy)
    {
        float r = centerSize.X * limitDir;
        var v = r > 0f ? new Vector2(sx / r, sy / r) : Vector2.Zero;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        if (rtCenter != null) rtCenter.LocalPosition = new Vector3(v.X * r, v.Y * r, 0f);
        return v;
    }
}
