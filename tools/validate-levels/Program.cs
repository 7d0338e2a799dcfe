/*
 * Hands the arguments to ValidatorCommand and returns its exit code.
 */
using Sketchfall.Tools.ValidateLevels;

return ValidatorCommand.Run(args);
