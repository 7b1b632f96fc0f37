namespace Quendral3D.Game.Data;

/// <summary>One yes or no of a record, to read and write in place.</summary>
internal delegate ref bool SwitchOf<in TRecord>(TRecord record);
