/*
 * Switches the Magnet and Bigger props on and off and puts a dead player back in play. Magnet
 * works by activating the attraction zone, whose contacts then pull pieces in. Bigger works
 * through isBigger, which the level, speed and camera refreshes read. A prop ends by a separate
 * UsePropOver call, and Magnet's ending is completed later by EndMagnet.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tornado;

// The Bigger and Magnet props, and coming back after a revive.
public sealed partial class PlayerView
{
    public void UseProp(PropType type)
    {
        switch (type)
        {
            case PropType.Magnet:
                attractionRoot?.SetActive(true);
                absorbFx?.Play();
                break;
            case PropType.Bigger:
                // Set ahead of the refreshes because they read it: at level 3 GetViewLevel now
                // gives 4, and the move speed becomes 1.5 times the sheet's.
                isBigger = true;
                RefreshCamera();
                PlayBiggerScale(CameraFraming.BiggerScale);
                biggerFx?.Play();
                RefreshLevel();
                ResetCollider();
                RefreshMoveSpeed();
                Send.Msg(Messages.RefreshItemLevel);
                break;
        }
    }

    public void UsePropOver(PropType type)
    {
        switch (type)
        {
            case PropType.Magnet:
                // Moving the zone away first ends every pull through the contact end.
                if (attractionCollider != null) attractionCollider.Center = AwayCentre;
                ToolMgr.Instance.Timer(0.05f, EndMagnet);
                break;
            case PropType.Bigger:
                isBigger = false;
                RefreshCamera();
                PlayBiggerScale(1f);
                RefreshLevel();
                Send.Msg(Messages.RefreshItemLevel);
                RefreshMoveSpeed();
                break;
        }
    }

    /// <summary>Back in play where it died, shielded for a while; level, experience and score stay.</summary>
    public void Revive()
    {
        invincible = true;
        // Restarts the count in OnUpdate, so the shield gets its full 10 seconds.
        invincibleTime = 0f;
        go.SetActive(true);
        noDamageRoot?.SetActive(true);
        BattleMgr.Instance.Screens?.SetPauseActive(true);
        Send.Msg(Messages.SpringEnemy, Tran.Position);
        Send.Msg(Messages.FxPlay, FxType.Revive, Tran.Position, data.level * 1.5f);
    }

    private void EndMagnet()
    {
        attractionRoot?.SetActive(false);
        // Brought back only after the zone is inactive, ready for the next Magnet.
        if (attractionCollider != null) attractionCollider.Center = RestCentre;
        absorbFx?.Stop();
    }
}
