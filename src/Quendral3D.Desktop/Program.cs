/*
 * Runs the backend alone if the first argument is "backend", otherwise the game.
 */
using Quendral3D.Desktop;

return args is ["backend", .. var options] ? BackendCommand.Run(options) : PlayCommand.Run(args);
