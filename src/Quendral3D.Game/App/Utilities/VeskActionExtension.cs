namespace Quendral3D.Game.App;

/// <summary>Invokes callbacks that may be unset.</summary>
public static class VeskActionExtension
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T value) => action?.Invoke(value);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 first, T2 second) => action?.Invoke(first, second);

    [Named]
    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 first, T2 second, T3 third) =>
        action?.Invoke(first, second, third);

    [Named]
    public static void SafeInvoke<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? action, T1 first, T2 second, T3 third, T4 fourth) =>
        action?.Invoke(first, second, third, fourth);

    [Named]
    public static void SafeInvoke<T1, T2, T3, T4, T5>(
        this Action<T1, T2, T3, T4, T5>? action, T1 first, T2 second, T3 third, T4 fourth, T5 fifth) =>
        action?.Invoke(first, second, third, fourth, fifth);

    /// <summary>Runs an action on a value and returns the value, so that it can be configured inline.</summary>
    public static T Chain<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
