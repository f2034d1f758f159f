/*
 * Picks a mixer group filter's kind; member names form property names, as in
 * "Master.LowPass.cutoff".
 */
namespace Morvantic.Engine;

public enum AudioFilterKind { LowPass, HighPass, BandPass }
