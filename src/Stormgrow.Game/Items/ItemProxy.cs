using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;

namespace Stormgrow.Game.Items;

/// <summary>One absorbable piece of a placed object.</summary>
public sealed class ItemProxy : Behaviour
{
    public int Level;
    public int Exp;
    public float angleSpeed;
    public float moveSpeed;
    public float liftSpeed;
    public float maxHeight;
    public float AbsorbDis = 1.2f;
    public float shakeTime;
    public float shakeStrength;
    public float shakeTimeOffest;
    public float absorbTimeOffest;
    public bool isAttracted;
    public bool isShake;
    public bool isScale;
    public bool inAttraction;
    public ItemSpecialEffectProxy? effectProxy;
    public Vector3 rotatoAngle;
    public Vector3 orinalPos;
    public Vector3 orinalEuler;
    public Vector3 orinalScale;
    public Transform? orinalParent;
    public PersonProxy? personProxy;
    public Tween? tween;
    public Action? removeAction;
    public Action? recycleAction;
    public Action? shakeAction;
    public Rigidbody? rigidbody;
    public List<Collider> colliders = new();
    public float time;
    public float interval = 4f;
    public Tween? shakeTween;
}
