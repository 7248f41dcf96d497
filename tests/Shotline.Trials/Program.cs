/*
 * Passes the command line to TrialCommands.Run and exits with its result.
 */
using Shotline.Trials;

return TrialCommands.Run(args);
