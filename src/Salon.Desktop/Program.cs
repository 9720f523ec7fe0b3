/*
 * Hands the arguments to CommandLine.Run, whose result becomes the exit code.
 */
using Salon.Desktop;

return CommandLine.Run(args);
