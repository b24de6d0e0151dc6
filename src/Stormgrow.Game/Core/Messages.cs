/*
 * Binds message kinds to argument types through the declared type of each field. A key object
 * stores only its Kind; the type parameters are there for the compiler and say nothing about what
 * an argument means. Changing them therefore changes the contract for the senders and listeners of
 * that key. The keys are created once, are never reassigned and hold no mutable state, so they can
 * be shared freely.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Core;

/// <summary>
/// The typed key of every message kind, in the order of <see cref="SendType"/> (who sends and who
/// receives is written there). <see cref="Send.Msg(Message)"/> and <see cref="Send.Listen(Message, Action)"/>
/// take these keys, so a sender and its listeners agree on the arguments at compile time.
/// </summary>
public static class Messages
{
    /// <summary>
    /// The field's type decides which Message class new creates, but the constructor takes any
    /// SendType. A copied line that keeps the old kind still compiles and leaves two keys with one
    /// Kind, so field name and kind must be changed together.
    /// </summary>
    public static readonly Message TimeUpdate = new(SendType.TimeUpdate);
    public static readonly Message<float> LoadingProgress = new(SendType.LoadingProgress);
    public static readonly Message SignChane = new(SendType.SignChane);
    /// <summary>
    /// Both arguments are ints, so the compiler cannot catch a swap; sender and listeners must keep
    /// to one order.
    /// </summary>
    public static readonly Message<int, int> GradeChange = new(SendType.GradeChange);
    /// <summary>
    /// With three ints any permutation compiles, so check each sender and listener when touching
    /// the order.
    /// </summary>
    public static readonly Message<int, int, int> ExpChange = new(SendType.ExpChange);
    /// <summary>
    /// Carries no amount; a listener that needs the balance has to read it for itself.
    /// </summary>
    public static readonly Message GoldChange = new(SendType.GoldChange);
    public static readonly Message<int, int> ScoreChange = new(SendType.ScoreChange);
    public static readonly Message RoleChange = new(SendType.RoleChange);
    public static readonly Message<int> SignDayChange = new(SendType.SignDayChange);
    public static readonly Message TryUnLockItem = new(SendType.TryUnLockItem);
    public static readonly Message<int> UnLockItemSuccess = new(SendType.UnLockItemSuccess);
    public static readonly Message UseItemChange = new(SendType.UseItemChange);
    public static readonly Message TaskComplete = new(SendType.TaskComplete);
    /// <summary>
    /// The TaskType lets a listener skip changes to tasks it does not show.
    /// </summary>
    public static readonly Message<TaskType> TaskValueChange = new(SendType.TaskValueChange);
    public static readonly Message LangChange = new(SendType.LangChange);
    /// <summary>
    /// Down, drag and up share one argument type, so a single handler signature fits all three and
    /// only the key tells the phases apart.
    /// </summary>
    public static readonly Message<Vector2> CtrlDown = new(SendType.CtrlDown);
    public static readonly Message<Vector2> CtrlDrag = new(SendType.CtrlDrag);
    public static readonly Message<Vector2> CtrlUp = new(SendType.CtrlUp);
    public static readonly Message LevelChange = new(SendType.LevelChange);
    public static readonly Message LevelUp = new(SendType.LevelUp);
    public static readonly Message GameStart = new(SendType.GameStart);
    /// <summary>
    /// Has the same type as RemovePreProp, so using one key in place of the other compiles.
    /// </summary>
    public static readonly Message<PropType> AddPreProp = new(SendType.AddPreProp);
    public static readonly Message<PropType> RemovePreProp = new(SendType.RemovePreProp);
    public static readonly Message CheckPreProp = new(SendType.CheckPreProp);
    /// <summary>
    /// An int and a bool do not convert to each other, so swapped arguments fail to compile here.
    /// </summary>
    public static readonly Message<int, bool> AddPlayerExp = new(SendType.AddPlayerExp);
    public static readonly Message<float, bool> AddTime = new(SendType.AddTime);
    /// <summary>
    /// The view itself is passed, not an index or a name.
    /// </summary>
    public static readonly Message<ItemView> RemoveItem = new(SendType.RemoveItem);
    public static readonly Message GameOver = new(SendType.GameOver);
    public static readonly Message OnHeartChange = new(SendType.OnHeartChange);
    public static readonly Message UpdateHeartTime = new(SendType.UpdateHeartTime);
    public static readonly Message<FxType, Vector3, float> FxPlay = new(SendType.FxPlay);
    /// <summary>
    /// Differs from FxPlay only in its first argument; the Vector3 and the float hold the same
    /// places in both.
    /// </summary>
    public static readonly Message<int, Vector3, float> FlyText = new(SendType.FlyText);
    public static readonly Message<Vector3> RefreshCamera = new(SendType.RefreshCamera);
    public static readonly Message<TreasureType, int> AddTreasureProgress = new(SendType.AddTreasureProgress);
    /// <summary>
    /// Names only the chest kind; the int of AddTreasureProgress has no counterpart here.
    /// </summary>
    public static readonly Message<TreasureType> TreasureFinish = new(SendType.TreasureFinish);
    public static readonly Message<PropType> UseProp = new(SendType.UseProp);
    public static readonly Message<GameObject, ItemView> AddScreenEdgeTips = new(SendType.AddScreenEdgeTips);
    public static readonly Message<bool, float> ChangeFieldView = new(SendType.ChangeFieldView);
    public static readonly Message SetTask = new(SendType.SetTask);
    public static readonly Message<string> FinishTask = new(SendType.FinishTask);
    /// <summary>
    /// One key serves both states, so a listener must look at the bool and not take every message
    /// as a pause.
    /// </summary>
    public static readonly Message<bool> SetPause = new(SendType.SetPause);
    public static readonly Message GameRestart = new(SendType.GameRestart);
    public static readonly Message<PropType> UsePropOver = new(SendType.UsePropOver);
    public static readonly Message OnSaveHeartChange = new(SendType.OnSaveHeartChange);
    public static readonly Message<PropType> PropChange = new(SendType.PropChange);
    public static readonly Message TreasureChange = new(SendType.TreasureChange);
    public static readonly Message CheckChestFull = new(SendType.CheckChestFull);
    public static readonly Message RefreshPlayerData = new(SendType.RefreshPlayerData);
    public static readonly Message RefreshItemLevel = new(SendType.RefreshItemLevel);
    public static readonly Message CameraRestart = new(SendType.CameraRestart);
    /// <summary>
    /// Unlike SetPause it carries no state, so a listener has to read the music setting itself.
    /// </summary>
    public static readonly Message OpenMusicChange = new(SendType.OpenMusicChange);
    public static readonly Message<PropType> ShowGuide = new(SendType.ShowGuide);
    public static readonly Message<PropType> CancelShowGuide = new(SendType.CancelShowGuide);
    public static readonly Message Reset = new(SendType.Reset);
    public static readonly Message<GameObject, EnemyView> AddEnemyDirTips = new(SendType.AddEnemyDirTips);
    public static readonly Message AddEnemy = new(SendType.AddEnemy);
    public static readonly Message<TornadoData> KillEnemy = new(SendType.KillEnemy);
    public static readonly Message<GameObject, string> KillEnemyTips = new(SendType.KillEnemyTips);
    /// <summary>
    /// Carries the same TornadoData type as KillEnemy; the two are told apart by Kind alone.
    /// </summary>
    public static readonly Message<TornadoData> RemoveEnemy = new(SendType.RemoveEnemy);
    public static readonly Message RevivePlayer = new(SendType.RevivePlayer);
    /// <summary>
    /// Takes a bool where SelectSkin takes an int, so a skin number cannot be sent with this key by
    /// mistake.
    /// </summary>
    public static readonly Message<bool> UseSkinChange = new(SendType.UseSkinChange);
    public static readonly Message<int> SelectSkin = new(SendType.SelectSkin);
    public static readonly Message PlayerPointUp = new(SendType.PlayerPointUp);
    public static readonly Message<int> EnemyAddExp = new(SendType.EnemyAddExp);
    public static readonly Message<int> SetPlayer = new(SendType.SetPlayer);
    public static readonly Message<TornadoData, string> AddNameView = new(SendType.AddNameView);
    /// <summary>
    /// Without the string of AddNameView, the TornadoData is all a listener has to find the view to
    /// remove.
    /// </summary>
    public static readonly Message<TornadoData> RemoveNameView = new(SendType.RemoveNameView);
    public static readonly Message RefreshScore = new(SendType.RefreshScore);
    /// <summary>
    /// Only the GameObject links this to AddEnemyDirTips, so a sender should pass the same object
    /// that was used there.
    /// </summary>
    public static readonly Message<GameObject> RemoveEnemyDirTips = new(SendType.RemoveEnemyDirTips);
    public static readonly Message<Vector3> SpringEnemy = new(SendType.SpringEnemy);
    public static readonly Message<int> AddPTS = new(SendType.AddPTS);
    /// <summary>
    /// A float, so C# widens an int argument silently; AddPTS takes an int and needs a cast from
    /// float.
    /// </summary>
    public static readonly Message<float> SetItemPtsMul = new(SendType.SetItemPtsMul);
}
