using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Tweening;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tornado;

// Experience, levels, and everything that follows the level: colliders, speed, model, label, camera.
public sealed partial class PlayerView
{
    // Kept and restarted on every level or Bigger change, so a level-up makes no new tween.
    private Tweener<Vector3>? bodyScale;
    private Tweener<Vector3>? labelScale;

    /// <summary>The tornado data's experience callback: every gain also scores as many points.</summary>
    public void OnAddExp(bool upgraded, int exp)
    {
        if (upgraded) Upgrade();
        RefreshExp();
        Send.Msg(Messages.AddPTS, exp);
    }

    public void Upgrade()
    {
        RefreshScale();
        ApplyColliders();
        ResetCollider();
        RefreshMoveSpeed();
        RefreshCamera();
        RefreshLevel();
        upgradeFx?.Play();
        GameSound.Play("LvUp", 1f);
    }

    /// <summary>Experience from outside the contacts (the Lightning prop sends it with <paramref name="isUseProp"/>).</summary>
    public void AddExp(int value, bool isUseProp)
    {
        data.AddExp(value);
        if (isUseProp) lightFx?.Play();
    }

    /// <summary>Starts the match at a higher level (the super-tornado start).</summary>
    public void SetLevel(int level)
    {
        data.SetLevel(level);
        RefreshLevel();
        upgradeFx?.Play();
        RefreshCamera();
        ApplyColliders();
        RefreshMoveSpeed();
        RefreshScale();
    }

    public void RefreshLevel()
    {
        if (txtLevel != null) txtLevel.Content = LevelLabels.Player(GetViewLevel());
        if (rotateProxy != null) rotateProxy.Speed = data.itemAngleSpeed * 3f;
        RefreshExp();
        RefreshTornado();
    }

    public void RefreshExp()
    {
        if (imgExpFill != null) imgExpFill.FillAmount = data.GetExpPercent();
    }

    /// <summary>Shows the model variant of the level and takes its effects.</summary>
    public void RefreshTornado()
    {
        if (tornadoGos.Count == 0) return;
        int index = data.level is >= 1 and <= MaxLevel ? data.level - 1 : 5;
        index = Math.Min(index, tornadoGos.Count - 1);
        for (int i = 0; i < tornadoGos.Count; i++) tornadoGos[i].SetActive(i == index);
        var variant = tornadoGos[index].Transform;
        curTornadoFx = variant.Find("Tornado_Base/Tornado BF")?.GetComponent<ParticleSystem>();
        upgradeFx = variant.Find("Scope/Level_up")?.GetComponent<ParticleSystem>();
        lightFx = variant.Find("Scope/lightning")?.GetComponent<ParticleSystem>();
        biggerFx = variant.Find("Scope/FxProp_1")?.GetComponent<ParticleSystem>();
        absorbFx = variant.Find("Scope/FxProp_2")?.GetComponent<ParticleSystem>();
        noDamageRoot = variant.Find("Scope/FX_shield")?.GameObject;
        if (attractionRoot != null && attractionRoot.ActiveSelf) absorbFx?.Play();
        noDamageRoot?.SetActive(invincible);
    }

    public void RefreshMoveSpeed() => moveSpeed = isBigger ? data.MoveSpeed * 1.5f : data.MoveSpeed;

    /// <summary>The camera backs off along its line of sight in proportion to the reach, Bigger included.</summary>
    public void RefreshCamera()
    {
        float scale = ViewScale();
        Send.Msg(Messages.RefreshCamera, CameraFraming.Offset(CameraMgr.Instance.defaultPos, scale));
        FitSeeThrough(scale);
    }

    private float ViewScale()
    {
        float baseRadius = PlayerMgr.Instance.playerData?.GetData(1)?.Radius ?? data.Radius;
        return CameraFraming.Scale(data.Radius, baseRadius, isBigger);
    }

    // What stands between the camera and the funnel fades, and nothing else.
    private void FitSeeThrough(float scale)
    {
        float body = isBigger ? CameraFraming.BiggerScale : 1f;
        CameraMgr.Instance.FitSeeThrough(data.Radius * body, data.TriggerHeight * body, scale);
    }

    public void RefreshScale()
    {
        if (uiRoot == null) return;
        uiRoot.DOScale(ref labelScale, new Vector3(GetViewLevel() * uiScaleMul + 1f), 0.25f);
    }

    /// <summary>
    /// Moves the three volumes far away and back after 0.05 s, so that everything inside them is
    /// reported again as a new contact and a size or level change applies to what is already touched.
    /// </summary>
    public void ResetCollider()
    {
        SetCentres(AwayCentre);
        collidersAwayLeft = CollidersAwaySeconds;
    }

    // Counted down in OnUpdate on the tweening clock (a timer per level-up would allocate mid-match).
    private void StepCollidersBack(float dt)
    {
        if (collidersAwayLeft <= 0f) return;
        collidersAwayLeft -= dt * Tran.Host.Tweens.TimeScale;
        if (collidersAwayLeft <= 0f) SetCentres(RestCentre);
    }

    private void SetCentres(Vector3 centre)
    {
        if (attractionCollider != null) attractionCollider.Center = centre;
        if (collider != null) collider.Center = centre;
        if (controller != null) controller.Center = centre;
    }

    // Controller and body trigger follow the level's reach; the magnet zone is three times as wide.
    private void ApplyColliders()
    {
        float radius = data.Radius;
        if (controller != null)
        {
            controller.Radius = radius;
            controller.Height = data.TriggerHeight;
        }
        if (collider != null)
        {
            collider.Height = data.TriggerHeight;
            collider.Radius = radius * triggerRadiusMul;
        }
        if (attractionCollider != null) attractionCollider.Radius = radius * attractionRadiusMul;
    }

    private void PlayBiggerScale(float scale)
    {
        tween?.Kill();
        tween = Tran.DOScale(ref bodyScale, new Vector3(scale), 0.25f);
    }
}
