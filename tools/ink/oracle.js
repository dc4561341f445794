// inkjs in its two roles: as our compiler, and as the player that our runtime is compared with.
import { readFileSync } from 'node:fs';
import { basename, dirname, resolve } from 'node:path';
import { Compiler, CompilerOptions, Story } from 'inkjs/full';

export const readText = path => readFileSync(path, 'utf8').replace(/^\uFEFF/, '');

/** Returns { json, messages }, without json if there were errors. INCLUDEs are relative to the file at path. */
export function compile(source, path) {
  const messages = [];
  const files = { ResolveInkFilename: name => resolve(dirname(path), name), LoadInkFileContents: readText };
  const options = new CompilerOptions(basename(path), [], false, message => messages.push(message), files);
  try {
    return { json: new Compiler(source, options).Compile().ToJson().replace(/^\uFEFF/, ''), messages };
  } catch (error) {
    return { messages: messages.length > 0 ? messages : [error.message] };
  }
}

/** Returns a function that gives repeatable whole numbers below its argument. */
export function dice(seed) {
  let state = Math.imul(seed + 1, 0x9e3779b1);
  return sides => {
    state = (Math.imul(state, 1664525) + 1013904223) >>> 0;
    return Math.floor(((state ^ (state >>> 15)) >>> 0) / 2 ** 32 * sides);
  };
}

/**
 * Plays random choices and writes down everything that happens, one event a line, for RecordedWalks to play again:
 *   walk SEED | "a line" | ? ["the", "choices"] | > INDEX | end | error | cut (the walk reached maxEvents)
 */
export function recordWalks(json, count, maxEvents) {
  const events = [];
  for (let seed = 0; seed < count; seed++) events.push(`walk ${seed}`, ...walk(json, seed, maxEvents));
  return events.join('\n') + '\n';
}

function* walk(json, seed, maxEvents) {
  const story = new Story(json);
  story.allowExternalFunctionFallbacks = true;
  story.onError = message => {
    if (!message.startsWith('RUNTIME WARNING')) throw new Error(message);
  };
  story.state.storySeed = seed;
  const roll = dice(seed);
  try {
    for (let events = 0; events < maxEvents; events++) {
      if (story.canContinue) {
        yield JSON.stringify(story.Continue());
        continue;
      }

      const choices = story.currentChoices.map(choice => choice.text);
      if (choices.length === 0) return yield 'end';

      const index = roll(choices.length);
      yield* [`? ${JSON.stringify(choices)}`, `> ${index}`];
      story.ChooseChoiceIndex(index);
    }
    yield 'cut';
  } catch {
    yield 'error';
  }
}
