using Sketchfall.Tools.Stress;

return StressCommand.Run(args);
