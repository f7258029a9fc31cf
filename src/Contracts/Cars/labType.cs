namespace Dandeh.Contracts.Cars;

/// <summary>The workshops that fit body parts. The city has the first four: street, luxury, work and race.</summary>
public enum labType { lab1, lab2, lab3, lab4, lab5, lab6, lab7, lab8, lab9, lab10 }
