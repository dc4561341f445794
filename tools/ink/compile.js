// The body of scripts/compile-story.
import { existsSync, mkdirSync, readdirSync, writeFileSync } from 'node:fs';
import { dirname } from 'node:path';
import { fileURLToPath } from 'node:url';
import { compile, readText, recordWalks } from './oracle.js';

const options = process.argv.slice(2);
// An unknown argument ends the run with code 2 before a file is read or written.
if (options.some(option => option !== '--check')) {
  console.error('Usage: compile-story [--check]');
  process.exit(2);
}

// The paths below are relative to the folder two levels above this one, so the script works from
// whichever directory it is started in.
process.chdir(fileURLToPath(new URL('../..', import.meta.url)));
const tests = 'tests/Vintermoor.Ink.Tests';
const stories = [
  {
    source: 'src/Vintermoor.Content/Story/main.ink',
    compiled: 'src/Vintermoor.Content/Assets/story.json',
    recording: `${tests}/Recorded/story.walks`,
    walks: 3,
    maxEvents: 5000,
  },
  ...readdirSync(`${tests}/Stories`).filter(file => file.endsWith('.ink')).map(file => ({
    source: `${tests}/Stories/${file}`,
    compiled: `${tests}/Recorded/${file.replace(/ink$/, 'json')}`,
    recording: `${tests}/Recorded/${file.replace(/ink$/, 'walks')}`,
    walks: 10,
    maxEvents: 150,
    faultyOnPurpose: file === 'faults.ink',
  })),
];

for (const { source, compiled, recording, walks, maxEvents, faultyOnPurpose } of stories) {
  const { json, messages } = compile(readText(source), source);
  // Messages about faults.ink are printed just when it yields no json, since its complaints are
  // expected.
  if (json === undefined || !faultyOnPurpose) messages.forEach(message => console.error(message));
  if (json === undefined) {
    console.error(`${source} does not compile.`);
    // Setting exitCode instead of exiting lets the remaining stories run, while the process still
    // ends as failed.
    process.exitCode = 1;
    continue;
  }

  update(compiled, json + '\n');
  update(recording, recordWalks(json, walks, maxEvents));
}

/**
 * Equal text returns early, so an unchanged file is not rewritten. Under --check a difference is
 * reported and fails the run, and the file stays as it is.
 */
function update(path, text) {
  if (existsSync(path) && readText(path) === text) return;

  if (options.includes('--check')) {
    console.error(`${path} is out of date: run scripts/compile-story.`);
    process.exitCode = 1;
  } else {
    mkdirSync(dirname(path), { recursive: true });
    writeFileSync(path, text);
    console.log(`Wrote ${path}`);
  }
}
