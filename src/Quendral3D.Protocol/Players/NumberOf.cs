namespace Quendral3D.Protocol;

/// <summary>One whole-number field of a record, to read and write in place.</summary>
public delegate ref int NumberOf<in TRecord>(TRecord record);
