using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// The shipped values of the tuning sheet. Speed, reach and funnel height all grow with the level
/// so that a top-level tornado is several times the size of a fresh one; even a fresh one reaches
/// well beyond the 1.2 at which a lifted piece vanishes, so that what it takes visibly spirals in; lifted objects rise
/// higher and are pulled in a little faster as the funnel grows. The body capsule is centred 2 units
/// up, so each height reaches below the ground by more than the trigger's radius: the capsule's
/// full width then sweeps the ground, where the objects stand.
/// </summary>
public static class TornadoTuning
{
    // Level, move speed, radius, trigger height, item max height, absorb time, item spin.
    private static readonly (int Level, float Speed, float Radius, float Height, float Lift, float Absorb, float Spin)[] Rows =
    [
        (1, 5.0f, 2.0f, 9f, 2.5f, 1.6f, 150f),
        (2, 5.6f, 2.6f, 10.5f, 3.2f, 1.7f, 160f),
        (3, 6.2f, 3.3f, 12f, 4.0f, 1.8f, 170f),
        (4, 6.8f, 4.1f, 14f, 5.0f, 1.9f, 180f),
        (5, 7.4f, 5.0f, 16f, 6.2f, 2.0f, 190f),
        (6, 8.0f, 6.0f, 18f, 7.5f, 2.1f, 200f),
        (7, 8.6f, 7.2f, 21f, 9.0f, 2.2f, 210f),
    ];

    /// <summary>Fills the sheet's rows for levels 1..7, replacing what was there.</summary>
    public static void Fill(PlayerDataEdit sheet)
    {
        sheet.playerDatas.Clear();
        foreach (var r in Rows)
        {
            sheet.playerDatas.Add(new PlayerDatas
            {
                Level = r.Level,
                MoveSpeed = r.Speed,
                Radius = r.Radius,
                TriggerHeight = r.Height,
                itemMaxHeight = r.Lift,
                itemAbsorbTime = r.Absorb,
                itemAngleSpeed = r.Spin,
                rotatoSpeed = 450f,
                itemShakeTime = 0.45f,
                itemShakeStrength = 0.2f,
            });
        }
    }

    /// <summary>A fresh "PlayerData" object carrying the filled sheet.</summary>
    public static PlayerDataEdit CreateSheetObject()
    {
        var go = new GameObject(PlayerDataEdit.ObjectName);
        var sheet = go.AddComponent<PlayerDataEdit>();
        Fill(sheet);
        return sheet;
    }
}
