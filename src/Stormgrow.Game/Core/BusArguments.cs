using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stormgrow.Game.Core;

/// <summary>
/// The argument lists of the bus's fixed-arity sends: one list per nesting depth and arity, and one
/// box per depth, slot and value type, overwritten in place. A listener that sends during a delivery
/// works one depth deeper, so its caller's list and boxes stay as they were.
/// </summary>
internal sealed class BusArguments
{
    public const int MaxArity = 3;

    // lists[depth][arity - 1]
    private readonly List<object[][]> lists = new();

    // boxes[type id][depth * MaxArity + slot]
    private object?[]?[] boxes = new object?[]?[8];

    private static int nextTypeId;

    // A boxed value's own copy. RuntimeHelpers.GetObjectValue is no help here: it hands primitives
    // and enums back as they are, taking their boxes for immutable, which these are not.
    private static readonly Func<object, object> CloneBox = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.NonPublic | BindingFlags.Instance)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>A fresh box for a value, the reference itself otherwise.</summary>
    public static object? Copy(object? arg) => arg != null && arg.GetType().IsValueType ? CloneBox(arg) : arg;

    public object[] Rent(int depth, int arity)
    {
        while (lists.Count <= depth) lists.Add([new object[1], new object[2], new object[3]]);
        return lists[depth][arity - 1];
    }

    /// <summary>The value as the listener will see it: references as they are, values in a reused box.</summary>
    public object Box<TValue>(TValue value, int depth, int slot)
    {
        var writer = BoxType<TValue>.Writer;
        if (writer == null) return value!;
        int id = BoxType<TValue>.Id;
        if (id >= boxes.Length) Array.Resize(ref boxes, Math.Max(id + 1, boxes.Length * 2));
        int at = depth * MaxArity + slot;
        var table = boxes[id];
        if (table == null || at >= table.Length)
        {
            Array.Resize(ref table, Math.Max(at + 1, (table?.Length ?? 0) * 2));
            boxes[id] = table;
        }
        var box = table[at];
        if (box == null)
        {
            box = value!;
            table[at] = box;
        }
        else
        {
            writer.Write(box, value);
        }
        return box;
    }

    private static class BoxType<TValue>
    {
        public static readonly int Id = Interlocked.Increment(ref nextTypeId) - 1;

        // Null for references (passed as they are) and for nullables, which box as their underlying
        // type or as null and so cannot keep a box of their own.
        public static readonly BoxWriter<TValue>? Writer =
            typeof(TValue).IsValueType && Nullable.GetUnderlyingType(typeof(TValue)) == null
                ? (BoxWriter<TValue>)Activator.CreateInstance(typeof(StructBoxWriter<>).MakeGenericType(typeof(TValue)))!
                : null;
    }

    // The unconstrained send reaches the struct-only in-place unbox through this pair.
    private abstract class BoxWriter<TValue>
    {
        public abstract void Write(object box, TValue value);
    }

    private sealed class StructBoxWriter<TValue> : BoxWriter<TValue> where TValue : struct
    {
        public override void Write(object box, TValue value) => Unsafe.Unbox<TValue>(box) = value;
    }
}
