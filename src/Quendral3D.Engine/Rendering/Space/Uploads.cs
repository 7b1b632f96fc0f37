namespace Quendral3D.Engine;

/// <summary>Keeps count of the time that the frame has spent handing textures and meshes to the graphics card, against the budget.</summary>
internal static class Uploads
{
    /// <summary>The budget outside a switch of scenes.</summary>
    public const int UsualMilliseconds = 2;

    private static long _frame = -1;
    private static double _spentMilliseconds;

    /// <summary>True while the frame's budget lasts; the first upload of a frame is always let through, so that uploads go on.</summary>
    public static bool CanUpload => _frame != Time.FrameCount || _spentMilliseconds < Runtime.UploadBudgetMilliseconds;

    /// <summary>What an upload's time is read from: the machine's own clock, whatever clock the game runs on, for the graphics card
    /// takes real time. A test sets one it moves by hand, so that a busy machine cannot change what it sees.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Gives a launch the usual budget, none of it spent, as pictures baked outside a running engine also keep to it.</summary>
    public static void Reset() =>
        (Runtime.UploadBudgetMilliseconds, _frame, _spentMilliseconds, Clock) = (UsualMilliseconds, -1, 0, TimeProvider.System);

    /// <summary>Uploads, and counts the time against the frame's budget.</summary>
    public static T Timed<T>(Func<T> upload)
    {
        if (_frame != Time.FrameCount)
            (_frame, _spentMilliseconds) = (Time.FrameCount, 0);
        long began = Clock.GetTimestamp();
        var uploaded = upload();
        _spentMilliseconds += Clock.GetElapsedTime(began).TotalMilliseconds;
        return uploaded;
    }
}
