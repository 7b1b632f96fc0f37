using Quendral3D.Engine.Models;
using Quendral3D.Game.Puzzle;

namespace Quendral3D.Workbench.Items;

/// <summary>A kind with its built model.</summary>
internal sealed record SheetItem(PairMatchItemTypes Kind, Model Model);
