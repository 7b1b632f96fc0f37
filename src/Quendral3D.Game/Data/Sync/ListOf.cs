namespace Quendral3D.Game.Data;

/// <summary>One list of a record, to read and replace in place.</summary>
internal delegate ref List<T> ListOf<T>(User user);
